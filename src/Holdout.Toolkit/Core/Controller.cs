namespace Holdout.Toolkit;

/// <summary>
/// Named pages that drive the children's visibility and looks. Selecting the current page again does
/// nothing; index -1 selects nothing; an unknown page name is ignored.
/// </summary>
public sealed class Controller
{
    private readonly List<string> _pages;
    private int _selected;

    public Controller(string name, IEnumerable<string> pages, int selected = 0)
    {
        Name = name;
        _pages = pages.ToList();
        _selected = _pages.Count == 0 ? -1 : Math.Clamp(selected, -1, _pages.Count - 1);
    }

    public string Name { get; }

    public GComponent? Owner { get; internal set; }

    public IReadOnlyList<string> Pages => _pages;

    public EventListener OnChanged { get; } = new();

    public int SelectedIndex
    {
        get => _selected;
        set
        {
            if (value < -1 || value >= _pages.Count || value == _selected)
                return;
            _selected = value;
            Owner?.ApplyController(this);
            if (!OnChanged.IsEmpty && Owner != null)
                OnChanged.Call(new EventContext { Sender = Owner, Data = this });
        }
    }

    /// <summary>The selected page's name, or "" when none is selected.</summary>
    public string SelectedPage
    {
        get => _selected < 0 ? "" : _pages[_selected];
        set
        {
            var index = _pages.IndexOf(value);
            if (index >= 0)
                SelectedIndex = index;
        }
    }

    public bool HasPage(string name) => _pages.Contains(name);
}
