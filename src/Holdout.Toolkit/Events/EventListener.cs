namespace Holdout.Toolkit;

/// <summary>
/// Handlers of one event of one object. Adding an equal handler again does nothing; <see cref="Set"/> replaces
/// them all. A call runs a copy of the list, so every handler runs even when the first disposes the window.
/// </summary>
public sealed class EventListener
{
    private readonly List<Delegate> _bubble = new();
    private readonly List<Delegate> _capture = new();

    public bool IsEmpty => _bubble.Count == 0 && _capture.Count == 0;

    public void Add(Action handler) => AddTo(_bubble, handler);

    public void Add(Action<EventContext> handler) => AddTo(_bubble, handler);

    /// <summary>Runs before the handlers of the object the touch landed on and of the parents in between.</summary>
    public void AddCapture(Action<EventContext> handler) => AddTo(_capture, handler);

    public void Remove(Action handler) => _bubble.Remove(handler);

    public void Remove(Action<EventContext> handler)
    {
        _bubble.Remove(handler);
        _capture.Remove(handler);
    }

    public void Set(Action handler)
    {
        Clear();
        Add(handler);
    }

    public void Set(Action<EventContext> handler)
    {
        Clear();
        Add(handler);
    }

    public void Clear()
    {
        _bubble.Clear();
        _capture.Clear();
    }

    internal bool HasCapture => _capture.Count > 0;

    internal void Call(EventContext context) => Run(_bubble, context);

    internal void CallCapture(EventContext context) => Run(_capture, context);

    private static void AddTo(List<Delegate> list, Delegate handler)
    {
        if (!list.Contains(handler))
            list.Add(handler);
    }

    private static void Run(List<Delegate> list, EventContext context)
    {
        if (list.Count == 0)
            return;
        foreach (var handler in list.ToArray())
        {
            try
            {
                switch (handler)
                {
                    case Action a:
                        a();
                        break;
                    case Action<EventContext> c:
                        c(context);
                        break;
                }
            }
            catch (Exception e)
            {
                Holdout.Engine.Log.Exception(e, $"UI handler of {context.Sender}");
            }
        }
    }
}
