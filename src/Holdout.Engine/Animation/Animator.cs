using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Plays a state machine (<see cref="Controller"/>, by name from the animation library) on the joints below
/// its object, which it finds by name. Parameters can be set at any time, also while the object is inactive;
/// the pose is evaluated after the update hooks, with or without a camera looking.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    /// <summary>Name of the controller in the animation library.</summary>
    public string Controller = "";

    /// <summary>Root motion: the Root joint's movement moves <see cref="RootMotionTarget"/> instead of the figure.</summary>
    public bool ApplyRootMotion;

    /// <summary>What root motion carries: the body the figure belongs to; empty carries this object.</summary>
    public Transform? RootMotionTarget;

    /// <summary>Whose behaviours the clip events call: the body the figure belongs to; empty calls this object's.</summary>
    public SceneObject? EventTarget;

    [Authored]
    private float _speed = 1f;

    private AnimatorController? _controller;
    private string _resolvedName = "";
    private float[] _values = Array.Empty<float>();
    private bool[] _used = Array.Empty<bool>();
    private AnimatorLayerState[] _layers = Array.Empty<AnimatorLayerState>();

    /// <summary>Multiplies the play speed of every layer; 0 freezes the pose where it is.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>The controller in use, or null when <see cref="Controller"/> names none.</summary>
    public AnimatorController? RuntimeController => Ready() ? _controller : null;

    public int LayerCount => Ready() ? _layers.Length : 0;

    protected internal override void OnEnabled() => AnimationSystem.Register(this);

    protected internal override void OnDisabled() => AnimationSystem.Unregister(this);

    protected internal override void OnDestroyed() => AnimationSystem.Unregister(this);

    /// <summary>Takes the controller named by <see cref="Controller"/>; parameters and play heads start afresh.</summary>
    private bool Ready()
    {
        if (_controller is not null && _resolvedName == Controller)
            return true;
        var renamed = _resolvedName != Controller;
        _resolvedName = Controller;
        _controller = AnimationLibrary.FindController(Controller);
        _joints = Array.Empty<Transform?>();
        _bound = false;
        if (_controller is null)
        {
            _values = Array.Empty<float>();
            _used = Array.Empty<bool>();
            _layers = Array.Empty<AnimatorLayerState>();
            // Looked up again on every use (the controller may be loaded later), but warned about once.
            if (Controller.Length > 0 && renamed)
                Log.Warning($"Animator on '{Owner.Name}': no controller '{Controller}'");
            return false;
        }
        _values = _controller.Parameters.Select(p => p.Default).ToArray();
        _used = new bool[_values.Length];
        _layers = _controller.Layers.Select(l => new AnimatorLayerState(l, 0)).ToArray();
        return true;
    }

    public float GetLayerWeight(int layer) =>
        Ready() && (uint)layer < (uint)_layers.Length ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (Ready() && (uint)layer < (uint)_layers.Length)
            _layers[layer].Weight = Math.Clamp(float.IsFinite(weight) ? weight : 0f, 0f, 1f);
    }

    /// <summary>The state playing on <paramref name="layer"/>; while a cross-fade runs, the one faded to.</summary>
    public string GetCurrentStateName(int layer = 0) =>
        Ready() && (uint)layer < (uint)_layers.Length
            ? _layers[layer].Def.States[_layers[layer].State].Name
            : "";

    public bool IsInTransition(int layer = 0) =>
        Ready() && (uint)layer < (uint)_layers.Length && _layers[layer].Prev >= 0;

    /// <summary>Play head of the current state in clip lengths (1 = end of the first pass).</summary>
    public float GetNormalizedTime(int layer = 0) =>
        Ready() && (uint)layer < (uint)_layers.Length ? _layers[layer].Norm : 0f;

    /// <summary>
    /// Jumps to <paramref name="state"/> at once, from <paramref name="normalizedTime"/>; layer -1 takes the
    /// first layer that has the state. Events at that time fire.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (!Ready())
            return;
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            if (!_layers[i].Def.StateIndex.TryGetValue(state, out var s))
                continue;
            _layers[i].Start(s, 0f);
            _layers[i].Norm = Math.Max(0f, normalizedTime);
            return;
        }
        Log.Warning($"Animator on '{Owner.Name}': no state '{state}' (layer {layer})");
    }

    void IAnimated.Animate(float scaledSeconds, float realSeconds)
    {
        if (!Ready() || !IsActiveAndEnabled)
            return;
        if (!_bound)
            Bind();
        Evaluate(scaledSeconds * _speed);
    }
}
