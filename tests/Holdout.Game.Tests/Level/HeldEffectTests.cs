using Holdout.ContentBuild.Tables;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Level;

/// <summary>
/// Effects that the battle keeps on show until its code hides them: the rows marked as looping, every effect a
/// buff carries for its life, and the hero's armour. A one-shot template there would play its burst and leave
/// the rest of the time blank, which no log line reports.
/// </summary>
public class HeldEffectTests : LevelTest
{
    private const int Armour = 10034;

    [Fact]
    public void Every_effect_kept_on_show_loops_for_as_long_as_it_is_shown()
    {
        var lib = CleanContent.Read(ContentRoot);
        var tables = TableBaker.Load(ContentRoot).Tables;
        var rows = tables["VFXConfig"].Rows.ToDictionary(r => int.Parse(r.Get("Id")));
        var held = rows
            .Values.Where(r => r.Get("Loop") == "1")
            .Select(r => int.Parse(r.Get("Id")))
            .Concat(tables["BuffAttributeConfig"].Rows.Select(r => int.Parse(r.Get("Effect"))))
            .Append(Armour)
            .Where(id => id != 0)
            .Distinct()
            .ToList();
        Assert.Contains((int)VFX.ZombieHeal, held);
        foreach (var id in held)
        {
            var path = rows[id].Get("Path");
            var copy = SceneObject.Instantiate(lib.Templates.Get(path)!);
            var particles = copy.GetComponentsInChildren<ParticleSystem>(true);
            Assert.True(
                particles.Any(p => p.Definition?.Emitters.Any(e => e.Loop) == true),
                $"effect {id} ({path}) plays once and is then kept on show blank"
            );
        }
    }

    [Fact]
    public void The_armour_effect_plays_again_each_time_armour_comes_back()
    {
        var lib = ContentLibrary.Read(ContentRoot, new ContentReport());
        var copy = SceneObject.Instantiate(lib.Templates.Get($"Particle/Effect_{Armour}")!);
        var particles = copy.GetComponentInChildren<ParticleSystem>(true)!;
        copy.SetActive(true);
        copy.SetActive(false);
        copy.SetActive(true);
        Assert.True(particles.IsEmitting);
    }
}
