namespace Holdout.Engine;

public sealed partial class Animator
{
    private HashSet<string>? _warned;

    public void SetFloat(string name, float value)
    {
        if (Find(name, ParameterKind.Float) is var i and >= 0)
            Put(i, float.IsFinite(value) ? value : 0f);
    }

    public float GetFloat(string name) =>
        Find(name, ParameterKind.Float) is var i and >= 0 ? _values[i] : 0f;

    public void SetInteger(string name, int value)
    {
        if (Find(name, ParameterKind.Int) is var i and >= 0)
            Put(i, value);
    }

    public int GetInteger(string name) =>
        Find(name, ParameterKind.Int) is var i and >= 0 ? (int)_values[i] : 0;

    public void SetBool(string name, bool value)
    {
        if (Find(name, ParameterKind.Bool) is var i and >= 0)
            Put(i, value ? 1f : 0f);
    }

    /// <summary>A bool's value, or whether a trigger is set and not yet used.</summary>
    public bool GetBool(string name) =>
        Find(name, ParameterKind.Bool, ParameterKind.Trigger) is var i and >= 0 && _values[i] != 0f;

    /// <summary>Stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, ParameterKind.Trigger) is var i and >= 0)
            Put(i, 1f);
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, ParameterKind.Trigger) is var i and >= 0)
            Put(i, 0f);
    }

    /// <summary>
    /// Counts the writes that change a parameter's bits: a layer that found no way out of its state under
    /// the same count finds none again, since conditions read nothing else.
    /// </summary>
    private int _parameterChanges;

    private void Put(int i, float value)
    {
        if (BitConverter.SingleToInt32Bits(_values[i]) != BitConverter.SingleToInt32Bits(value))
            _parameterChanges++;
        _values[i] = value;
    }

    /// <summary>Index of a parameter of an allowed kind; an unknown name or kind warns once and gives -1.</summary>
    private int Find(string name, ParameterKind kind, ParameterKind alsoKind = (ParameterKind)(-1))
    {
        if (!Ready())
            return -1;
        if (
            _controller!.ParameterIndex.TryGetValue(name, out var i)
            && (
                _controller.Parameters[i].Kind == kind || _controller.Parameters[i].Kind == alsoKind
            )
        )
            return i;
        if ((_warned ??= new()).Add(name))
            Log.Warning($"Animator '{Controller}' on '{Owner.Name}': no {kind} parameter '{name}'");
        return -1;
    }

    private bool Holds(in AnimatorCondition c)
    {
        var v = _values[c.Parameter];
        return c.Op switch
        {
            ConditionOp.If => v != 0f,
            ConditionOp.IfNot => v == 0f,
            ConditionOp.Greater => v > c.Value,
            ConditionOp.Less => v < c.Value,
            ConditionOp.Equals => v == c.Value,
            ConditionOp.NotEqual => v != c.Value,
            _ => false,
        };
    }
}
