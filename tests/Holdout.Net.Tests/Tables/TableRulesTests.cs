/*
 * Checks the rules that span cells, rows and tables by loading a copy of the repository's tables
 * with one extra file of broken rows. Each case gives the table, the YAML row and the name its
 * error must carry, which points to a whole row or to a single cell. The real tables must load
 * without errors of their own, because an error placed in another file fails the test.
 */
using Holdout.ContentBuild;
using Holdout.ContentBuild.Tables;

namespace Holdout.Net.Tests.Tables;

/// <summary>Each case adds one broken row to the repository's tables and expects its mistake, placed in that file.</summary>
public class TableRulesTests
{
    [Theory]
    [InlineData(
        "LevelConfig",
        "{ Id: 612, SceneName: Level_612, FrameRate: 60 }",
        "LevelConfig 612"
    )]
    [InlineData("LevelConfig", "{ Id: 10699, FrameRate: 60, IsAdvanced: 1 }", "LevelConfig 10699")]
    [InlineData(
        "WeaponConfig",
        "{ Id: 1099, Rank: 1, PutIn: 0, GunPosition: \"1,2;3\" }",
        "WeaponConfig 1099"
    )]
    [InlineData(
        "WeaponConfig",
        "{ Id: 1098, Rank: 1, PutIn: 0, GunPosition: \"0,0,0;0,0,0;1,1,1\", WeaponUIGunScale: \"1;x\" }",
        "WeaponConfig 1098.WeaponUIGunScale"
    )]
    [InlineData(
        "WeaponConfig",
        "{ Id: 1097, Rank: 1, PutIn: 0, GunPosition: \"0,0,0;0,0,0;1,1,1\", WeaponUIGunScale: \"1\", ResolveItemTypes: [4, 0], ResolveItemIDs: [11, 0], ResolveItemNums: [5] }",
        "WeaponConfig 1097.ResolveItemTypes"
    )]
    [InlineData("TextConfig", "{ Id: 1, textEn: again }", "TextConfig Id 1")]
    [InlineData(
        "MonsterConfig",
        "{ Id: 599, Level: 2, HpbarOffset: \"0;1;0\", HpbarScale: \"1;1\" }",
        "MonsterConfig 599"
    )]
    [InlineData(
        "RewardPoolConfig",
        "{ Id: 77, RewardType: \"0|4\", RewardID: \"0\", RewardNum: \"1\", RewardProp: \"1\", RewardDrawTimes: \"1\" }",
        "RewardPoolConfig 77"
    )]
    [InlineData("NewsConfig", "{ Id: 9, OpenTime: 0 }", "NewsConfig.OpenTime")]
    [InlineData(
        "LevelConfig",
        "{ Id: 10611, IsAdvanced: 1, FrameRate: 60, RecoValues: [300, 400, 2000] }\n    - { Id: 611, FrameRate: 60, RecoValues: [250, 420, 2500] }",
        "LevelConfig 10611.RecoValues"
    )]
    [InlineData(
        "PlayerLevelConfig",
        "{ Id: 101, Level: 61, MaxLevel: 61, IntensifiedMaxLevel: 61 }",
        "PlayerLevelConfig 101 level 61"
    )]
    [InlineData(
        "PlayerLevelConfig",
        "{ Id: 199, Level: 1, MaxLevel: 2, IntensifiedMaxLevel: 2 }\n    - { Id: 199, Level: 2, MaxLevel: 1, IntensifiedMaxLevel: 2 }",
        "PlayerLevelConfig 199 level 1"
    )]
    public void A_broken_row_is_named_in_its_file(string table, string row, string name)
    {
        var content = ScratchFolder.Make("holdout-rules-");
        var tables = Directory.CreateDirectory(Path.Combine(content, "tables")).FullName;
        // The broken row joins the full set of tables, so references to other tables can resolve
        // and a duplicate has something to clash with.
        foreach (var file in Directory.GetFiles(Path.Combine(BakedTables.ContentDir, "tables")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        File.WriteAllText(
            Path.Combine(tables, "zz-broken.yaml"),
            $"{table}:\n  rows:\n    - {row}\n"
        );

        var (_, _, errors) = TableBaker.Load(content);

        var named = errors.Where(e => e.Name == name).ToList();
        // Assert.All passes on an empty list, so without this check a missing error would go
        // unnoticed.
        Assert.NotEmpty(named);
        Assert.All(named, e => Assert.Equal(("zz-broken.yaml", 3), (e.File, e.Line)));
        // A broken row may cause further errors under other names, but they too must be placed in
        // this file.
        Assert.All(errors, e => Assert.Equal("zz-broken.yaml", e.File));
    }
}
