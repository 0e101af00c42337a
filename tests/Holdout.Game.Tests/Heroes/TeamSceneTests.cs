/*
 * Checks that the team scene switches on one group of models at a time and greys the members the
 * player lacks. The constructor loads the profile, builds the object tree in memory and hands the
 * teams to the scene; the test then alternates between ShowTeam and new profile data, reading back
 * active flags and shader names. The profile is reached through a static instance, so it is reset
 * before the setup and again on disposal to keep heroes from leaking between tests.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Heroes;

/// <summary>Two teams of member models with a standard and a glowing part each, over a player who owns hero 101.</summary>
public sealed class TeamSceneTests : GameTest
{
    private readonly TeamScene _scene;
    private readonly List<TeamUI> _teams = [];

    public TeamSceneTests()
    {
        ProfileManager.Reset();
        ProfileManager.Instance.MyPlayerData.ParseData(
            new List<RoleInfo>
            {
                new() { Id = 101, Level = 1 },
            }
        );
        _scene = new SceneObject("TeamScene").AddComponent<TeamScene>();
        foreach (var (id, members) in new[] { (10001, new[] { 101, 102 }), (10002, new[] { 103 }) })
        {
            var team = new SceneObject($"Team_{id}").AddComponent<TeamUI>();
            team.TeamID = id;
            foreach (var m in members)
            {
                var hero = new SceneObject($"Hero{m}").AddComponent<TeamUIHero>();
                hero.RoleID = m;
                hero.Owner.Transform.SetParent(team.Owner.Transform, false);
                Part(hero, "Standard");
                Part(hero, "Glow");
                team.heroes.Add(hero);
            }
            _teams.Add(team);
        }
        _scene.Teams = [.. _teams];
    }

    public override void Dispose()
    {
        ProfileManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Gives each part a material of its own, so a shader swapped on one member cannot show up on
    /// another through sharing.
    /// </summary>
    private static void Part(TeamUIHero hero, string shader)
    {
        var part = new SceneObject(shader);
        part.Transform.SetParent(hero.Owner.Transform, false);
        part.AddComponent<MeshRenderer>().SharedMaterial = new Material(shader);
    }

    private static string[] Shaders(TeamUIHero hero) =>
        [.. hero.Owner.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material.Shader)];

    [Fact]
    public void Only_the_team_on_view_shows_and_members_not_owned_are_grey_until_owned()
    {
        _scene.ShowTeam(10001);
        Assert.True(_teams[0].Owner.ActiveSelf);
        Assert.False(_teams[1].Owner.ActiveSelf);
        Assert.Equal(["Standard", "Glow"], Shaders(_teams[0].heroes[0]));
        Assert.Equal(["Custom/Gray", "Custom/Gray"], Shaders(_teams[0].heroes[1]));

        // Hero 102 is now owned, and ShowTeam is called again for the team already on view. Its
        // parts must get back their two different shaders, so the grey swap has to remember what
        // each one had.
        ProfileManager.Instance.MyPlayerData.ParseData(
            new List<RoleInfo>
            {
                new() { Id = 101, Level = 1 },
                new() { Id = 102, Level = 1 },
            }
        );
        _scene.ShowTeam(10001);
        Assert.Equal(["Standard", "Glow"], Shaders(_teams[0].heroes[1]));

        _scene.ShowTeam(10009); // no group of that id: none shows
        Assert.All(_teams, t => Assert.False(t.Owner.ActiveSelf));
    }
}
