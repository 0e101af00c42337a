namespace Holdout.Toolkit;

public partial class GObject
{
    private EventListener? _onClick,
        _onTouchBegin,
        _onTouchMove,
        _onTouchEnd;

    public EventListener OnClick => _onClick ??= new EventListener();

    public EventListener OnTouchBegin => _onTouchBegin ??= new EventListener();

    public EventListener OnTouchMove => _onTouchMove ??= new EventListener();

    public EventListener OnTouchEnd => _onTouchEnd ??= new EventListener();

    internal EventListener? ClickListener => _onClick;

    internal EventListener? TouchBeginListener => _onTouchBegin;

    internal EventListener? TouchMoveListener => _onTouchMove;

    internal EventListener? TouchEndListener => _onTouchEnd;

    /// <summary>A swipe recogniser attached to this object, if any.</summary>
    public SwipeGesture? Swipe { get; internal set; }

    /// <summary>Whether this object and every parent take touches (visible, touchable and, for clicks, enabled).</summary>
    internal bool TakesTouches()
    {
        for (GObject? o = this; o != null; o = o.Parent)
            if (!o.Touchable || !o.IsShown)
                return false;
        return true;
    }

    /// <summary>The kind's own reaction to a click, before its handlers (a toggle flips first).</summary>
    internal virtual void OnClickInternal(EventContext context) { }

    private void ClearEvents()
    {
        _onClick?.Clear();
        _onTouchBegin?.Clear();
        _onTouchMove?.Clear();
        _onTouchEnd?.Clear();
        Swipe = null;
    }
}
