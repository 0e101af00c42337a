namespace Holdout.Toolkit;

public enum ProgressTitle
{
    Percent,
    ValueAndMax,
    Value,
    Max,
}

/// <summary>
/// A bar child ("bar", an image) that fills by <see cref="Value"/> of <see cref="Max"/> and an optional
/// "title" text. The value may exceed the maximum (the bar stays full) and a maximum of 0 is legal (empty).
/// </summary>
public class GProgressBar : GComponent
{
    private double _value,
        _max = 100;
    private Tweener? _tween;
    private float _barFull = -1;

    public ProgressTitle TitleType { get; set; }

    public double Min { get; set; }

    public double Max
    {
        get => _max;
        set
        {
            _max = value;
            Update(_value);
        }
    }

    public double Value
    {
        get => _value;
        set
        {
            _tween?.Kill();
            _tween = null;
            _value = value;
            Update(value);
        }
    }

    /// <summary>
    /// Tweens to <paramref name="value"/> over real seconds from the value shown; a running value tween is
    /// replaced where it stands, its completion not run.
    /// </summary>
    public Tweener TweenValue(double value, float duration)
    {
        var from = _tween is { IsKilled: false, IsCompleted: false } running ? running.X : _value;
        _tween?.Kill();
        _value = value;
        _tween = Tween
            .To((float)from, (float)value, duration)
            .SetTarget(this)
            .OnUpdate(t => Update(t.X));
        return _tween;
    }

    protected override void ConstructFromXML()
    {
        base.ConstructFromXML();
        if (GetChild("bar") is { } bar)
            _barFull = bar.Width;
        Update(_value);
    }

    /// <summary>Shows <paramref name="value"/>; subclasses draw more.</summary>
    public virtual void Update(double value)
    {
        var span = _max - Min;
        var ratio = span <= 0 ? 0 : Math.Clamp((value - Min) / span, 0, 1);
        switch (GetChild("bar"))
        {
            case GImage { FillMethod: not FillMethod.None } image:
                image.FillAmount = (float)ratio;
                break;
            case { } bar when _barFull >= 0:
                bar.Width = (float)(_barFull * ratio);
                break;
        }
        if (GetChild("title") is not GTextField title)
            return;
        var shown = TitleType switch
        {
            ProgressTitle.ValueAndMax => (TitleType, Math.Round(value), Math.Round(_max)),
            ProgressTitle.Value => (TitleType, Math.Round(value), 0d),
            ProgressTitle.Max => (TitleType, Math.Round(_max), 0d),
            _ => (TitleType, Math.Round(ratio * 100), 0d),
        };
        // A tween moving less than a whole unit a frame shows the same numbers: the text is not built again.
        var bits = (
            shown.TitleType,
            BitConverter.DoubleToInt64Bits(shown.Item2),
            BitConverter.DoubleToInt64Bits(shown.Item3)
        );
        if (_titleText is null || bits != _titleShown || !ReferenceEquals(title.Text, _titleText))
        {
            _titleText = shown.TitleType switch
            {
                ProgressTitle.ValueAndMax => $"{shown.Item2}/{shown.Item3}",
                ProgressTitle.Value or ProgressTitle.Max => $"{shown.Item2}",
                _ => $"{shown.Item2}%",
            };
            _titleShown = bits;
        }
        title.Text = _titleText;
    }

    private (ProgressTitle, long, long) _titleShown;
    private string? _titleText;
}
