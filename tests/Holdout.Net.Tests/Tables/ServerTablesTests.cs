/*
 * Checks that the server loads the baked tables into the values the game needs, and that it
 * refuses damaged or incomplete ones by table name. Tests that only read use the shared baked
 * folder, while those that break a table work on a private copy. The last test rolls reward pools
 * many times to check what boxes give out.
 */
using Holdout.ContentBuild;
using Holdout.Contracts.ProtocolCs;
using Holdout.Contracts.Tables;
using Holdout.Server.Tables;

namespace Holdout.Net.Tests.Tables;

public class ServerTablesTests
{
    /// <summary>
    /// The baked folder is made once and shared by the whole test run, so a test that damages a
    /// file must do it in a copy.
    /// </summary>
    private static string CopyOfBaked()
    {
        var dir = ScratchFolder.Make("holdout-load-");
        foreach (var file in Directory.GetFiles(BakedTables.Dir))
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    [Fact]
    public void The_server_reads_what_the_baker_wrote()
    {
        var tables = GameTables.Load(BakedTables.Dir);
        Assert.Equal(30u, tables.MaxEnergy);
        var level = tables.Levels[301];
        Assert.Equal((6u, "Level_301"), (level.EnergyCost, level.SceneName));
        Assert.Equal(3u, tables.Levels[205].Guide);
        Assert.Equal([10001u, 10004], level.InitSuperItemIDs);
        Assert.Equal([10001u, 10003], tables.Levels[302].InitSuperItemIDs);
        Assert.Equal(120, tables.Levels.Count);
        // Past the last level of a group the next group begins, so 110 leads to 201; 610 has no
        // successor and gives 0.
        Assert.Equal(
            (102, 201, 0),
            (tables.NextLevel(101), tables.NextLevel(110), tables.NextLevel(610))
        );
        // by id, as the client counts: the refinery's advanced rows list 10502 before 10501
        Assert.Equal(
            (10201, 10501, 10502, 10503, 10601),
            (
                tables.NextLevel(10110),
                tables.NextLevel(10410),
                tables.NextLevel(10501),
                tables.NextLevel(10502),
                tables.NextLevel(10510)
            )
        );
        Assert.Equal(
            ("Level_10305", 1u),
            (tables.Levels[10305].SceneName, tables.Levels[10310].IsBossLevel)
        );
        Assert.Equal(35, tables.HandbookIds.Count);
        Assert.Equal(50u, tables.WeaponMaxLevel(2033));
    }

    /// <summary>
    /// The ShopConfig bytes announce a row of 5 bytes but hold one. The LevelConfig row has its
    /// full 2 bytes, but a field inside it claims 9 more. Null stands for a deleted file.
    /// </summary>
    [Theory]
    [InlineData("ShopConfig", new byte[] { 0x0A, 0x05, 0x08 })]
    [InlineData("LevelConfig", new byte[] { 0x0A, 0x02, 0x12, 0x09 })]
    [InlineData("TeamConfig", null)]
    public void A_damaged_or_missing_table_fails_by_name_and_loads_once_mended(
        string table,
        byte[]? bytes
    )
    {
        var dir = CopyOfBaked();
        var path = Path.Combine(dir, table);
        var good = File.ReadAllBytes(path);
        if (bytes is null)
            File.Delete(path);
        else
            File.WriteAllBytes(path, bytes);
        Assert.Equal(table, Assert.Throws<TableLoadException>(() => GameTables.Load(dir)).Table);
        // Putting the good bytes back in the same folder shows that the damage alone caused the
        // failure and that a failed load does not spoil the next.
        File.WriteAllBytes(path, good);
        Assert.NotNull(GameTables.Load(dir));
    }

    [Fact]
    public void A_start_without_a_new_players_rows_fails_by_table()
    {
        var dir = CopyOfBaked();
        // An empty file is valid protobuf with no rows, so this failure comes from the missing
        // rows and not from decoding.
        File.WriteAllBytes(Path.Combine(dir, "HeadFrameConfig"), []);
        using var server = new Holdout.Server.GameServer();
        var data = ScratchFolder.Make("holdout-start-");
        var failure = Assert.Throws<TableLoadException>(() => server.Start(0, data, dir));
        Assert.Equal("HeadFrameConfig", failure.Table);
        Assert.False(server.IsRunning);
    }

    [Fact]
    public void Every_box_guarantee_gives_one_gun_and_the_shotgun_comes_from_a_box()
    {
        var tables = GameTables.Load(BakedTables.Dir);
        // The fixed seed repeats the same draws on each run, so the check for gun 3003 at the end
        // cannot fail by chance now and then.
        var random = new Random(3003);
        var fromBoxes = new HashSet<uint>();
        foreach (var box in tables.Boxes.Values)
        {
            // An id of 0 means the box has no such pool and is dropped before the lookup.
            var sure = box.GuaranteeRewardIDs.Append(box.FirstRewardID).Where(id => id != 0);
            foreach (var pool in sure.Append(box.RewardID).Distinct())
                for (var i = 0; i < 200; i++)
                {
                    var items = RewardPoolRoll.Roll(tables.Pools[pool], random);
                    // A guarantee or first-reward pool must give exactly one item, a weapon. The
                    // ordinary pool is held to this only when it also serves as one of those.
                    if (pool != box.RewardID || sure.Contains(pool))
                        Assert.Equal((uint)CommodityType.Weapon, Assert.Single(items).Type);
                    // Guns are gathered over all boxes and draws, so the final check needs 3003 to
                    // turn up just once.
                    fromBoxes.UnionWith(
                        items.Where(c => c.Type == (uint)CommodityType.Weapon).Select(c => c.Id)
                    );
                }
        }
        Assert.Contains(3003u, fromBoxes);
    }
}
