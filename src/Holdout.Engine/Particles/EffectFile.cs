using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

/// <summary>
/// Reads an effect file: each top-level key is an effect.
/// <code>
/// MuzzleFlash:
///   flash: {color: "#ffc060", intensity: 3, range: 8, time: 0.08}   # optional point light
///   realTime: false                                                # true for interface effects
///   emitters:
///     - name: core
///       duration: 0.05            # seconds of emission; loop: true repeats it
///       delay: 0
///       rate: 0                   # per second
///       bursts: [[0, 3]]          # [seconds, count]
///       max: 8                    # particles kept at once
///       lifetime: [0.05, 0.08]    # a number or [min, max]; so are speed, size, rotation, spin
///       speed: 0
///       size: [0.8, 1.2]
///       color: ["#fff0b0", "#ffa040"]                 # start colour between the two (sRGB hex, optional alpha)
///       shape: cone               # cone (angle, radius) or sphere (radius)
///       axis: up                  # a cone opens along local up, or forward
///       angle: 20
///       gravity: 0                # multiples of world gravity; negative rises
///       drag: 0                   # fraction of speed lost per second
///       sizeOverLife: [[0, 1], [1, 1.5]]
///       colorOverLife: [[0, "#ffffff"], [1, "#ffffff00"]]   # multiplies the start colour
///       space: world              # or local
///       additive: true            # glowing light instead of paint
///       look: star                # dot, chip or star
/// </code>
/// </summary>
internal static partial class EffectFile
{
    public static List<EffectDefinition> Parse(string text, string file, List<ContentError> errors)
    {
        var y = new ContentYaml(file);
        var list = new List<EffectDefinition>();
        if (y.Root(text) is { } root)
            foreach (var (name, node) in ContentYaml.Entries(root))
                if (y.Map(node, name) is { } m && ReadEffect(y, name, m) is { } e)
                    list.Add(e);
        errors.AddRange(y.Errors);
        return list;
    }

    private static EffectDefinition? ReadEffect(ContentYaml y, string name, YamlMappingNode m)
    {
        var emitters = new List<EmitterDefinition>();
        if (y.List(ContentYaml.Get(m, "emitters"), name) is { } list)
            foreach (var node in list)
                if (y.Map(node, name) is { } em)
                    emitters.Add(ReadEmitter(y, name, em));
        var flash = y.Map(ContentYaml.Get(m, "flash"), name);
        if (emitters.Count == 0 && flash is null)
        {
            y.Error(m, name, "an effect needs emitters or a flash");
            return null;
        }
        var effect = new EffectDefinition(name, emitters.ToArray())
        {
            RealTime = y.Flag(ContentYaml.Get(m, "realTime"), name, false),
        };
        if (flash is not null)
        {
            var c = Color(y, name, ContentYaml.Get(flash, "color"), Vector4.One);
            effect.FlashColor = new Vector3(c.X, c.Y, c.Z);
            effect.FlashIntensity = y.Number(ContentYaml.Get(flash, "intensity"), name, 2f);
            effect.FlashRange = y.Number(ContentYaml.Get(flash, "range"), name, 8f);
            effect.FlashTime = y.Number(ContentYaml.Get(flash, "time"), name, 0.1f);
        }
        return effect;
    }

    private static EmitterDefinition ReadEmitter(ContentYaml y, string effect, YamlMappingNode m)
    {
        var e = new EmitterDefinition { Name = y.Text(ContentYaml.Get(m, "name"), effect) ?? "" };
        var where = e.Name.Length > 0 ? $"{effect}.{e.Name}" : effect;
        YamlNode? Get(string key) => ContentYaml.Get(m, key);
        e.Delay = y.Number(Get("delay"), where, 0f);
        e.Duration = MathF.Max(0.01f, y.Number(Get("duration"), where, 1f));
        e.Loop = y.Flag(Get("loop"), where, false);
        e.Rate = MathF.Max(0f, y.Number(Get("rate"), where, 0f));
        e.Bursts = Bursts(y, where, Get("bursts"));
        e.MaxParticles = Math.Clamp((int)y.Number(Get("max"), where, 64f), 1, 4096);
        e.Lifetime = Range(y, where, Get("lifetime"), 1f);
        e.Speed = Range(y, where, Get("speed"), 1f);
        e.Size = Range(y, where, Get("size"), 0.5f);
        e.Rotation = Range(y, where, Get("rotation"), 0f);
        e.Spin = Range(y, where, Get("spin"), 0f);
        (e.ColorA, e.ColorB) = ColorPair(y, where, Get("color"));
        e.Shape = y.Text(Get("shape"), where) switch
        {
            null or "cone" => EmitterShape.Cone,
            "sphere" => EmitterShape.Sphere,
            var s => Bad(y, Get("shape"), where, $"unknown shape '{s}'", EmitterShape.Cone),
        };
        e.AlongForward = y.Text(Get("axis"), where) switch
        {
            null or "up" => false,
            "forward" => true,
            var s => Bad(y, Get("axis"), where, $"axis is up or forward, not '{s}'", false),
        };
        e.Angle = y.Number(Get("angle"), where, 25f);
        e.Radius = y.Number(Get("radius"), where, 0f);
        e.Gravity = y.Number(Get("gravity"), where, 0f);
        e.Drag = y.Number(Get("drag"), where, 0f);
        e.SizeOverLife = ReadSizeCurve(y, where, Get("sizeOverLife"));
        e.ColorOverLife = ReadColorCurve(y, where, Get("colorOverLife"));
        e.LocalSpace = y.Text(Get("space"), where) switch
        {
            null or "world" => false,
            "local" => true,
            var s => Bad(y, Get("space"), where, $"space is world or local, not '{s}'", false),
        };
        e.Additive = y.Flag(Get("additive"), where, false);
        e.Look = y.Text(Get("look"), where) switch
        {
            null or "dot" => 0,
            "chip" => 1,
            "star" => 2,
            var s => Bad(y, Get("look"), where, $"look is dot, chip or star, not '{s}'", (byte)0),
        };
        if (e.Rate <= 0f && e.Bursts.Length == 0)
            y.Error(m, where, "an emitter needs a rate or bursts");
        return e;
    }

    private static T Bad<T>(ContentYaml y, YamlNode? node, string where, string message, T fallback)
    {
        y.Error(node, where, message);
        return fallback;
    }
}
