/*
 * Keeps a component's controllers and transitions in the order they were added and passes a page
 * change on to the children. Controller.SelectedIndex calls ApplyController, which has each direct
 * child apply its gears and then runs the OnControllerChanged hook. The controller's own OnChanged
 * handlers come after that, so they see the children already updated.
 */
namespace Holdout.Toolkit;

public partial class GComponent
{
    private readonly List<Controller> _controllers = new();
    private readonly List<Transition> _transitions = new();

    public IReadOnlyList<Controller> Controllers => _controllers;

    public IReadOnlyList<Transition> Transitions => _transitions;

    public Controller GetControllerAt(int index) => _controllers[index];

    /// <summary>The controller of that name, or null.</summary>
    public Controller? GetController(string name)
    {
        foreach (var c in _controllers)
            if (c.Name == name)
                return c;
        return null;
    }

    public Transition GetTransitionAt(int index) => _transitions[index];

    public Transition? GetTransition(string name)
    {
        foreach (var t in _transitions)
            if (t.Name == name)
                return t;
        return null;
    }

    /// <summary>
    /// Sets the owner because a controller without one changes page silently, reaching no child and
    /// no OnChanged handler. Adding does not apply the current page.
    /// </summary>
    public void AddController(Controller controller)
    {
        controller.Owner = this;
        _controllers.Add(controller);
    }

    internal void AddTransition(Transition transition) => _transitions.Add(transition);

    /// <summary>Applies the page of <paramref name="controller"/> to every child's gears.</summary>
    internal void ApplyController(Controller controller)
    {
        foreach (var child in _children)
            child.ApplyGears(controller);
        OnControllerChanged(controller);
    }

    protected virtual void OnControllerChanged(Controller controller) { }
}
