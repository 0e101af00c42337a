/*
 * Drives the config loader from request to filled model and checks what happens when a table is
 * missing, damaged or rejected by its model. The constructor wires the loader to an in-memory
 * asset group that holds an empty file for each known table, so a test puts in just the rows it
 * needs. Init or ReadConfigFile queues the loads, and nothing arrives until the test calls
 * Complete, after which the loader's counters and the models can be read. The last test swaps in
 * asset groups on disk, which need pumping instead.
 */
using Holdout.Engine.Remote;
using Holdout.Game;
using ProtoBuf;
using Run.Res;

namespace Holdout.Game.Tests.Config;

public class ConfigLoaderTests : GameTest
{
    private readonly MemoryAssets _assets = new();
    private readonly ConfigLoader _loader;

    public ConfigLoaderTests()
    {
        // xUnit builds the class anew for each test, so this wiring runs before each of them.
        // Assets has to be set before the first Init or ReadConfigFile, because the loads go
        // through it.
        PersistentSingleton<ConfigLoader>.CreateInstance();
        _loader = PersistentSingleton<ConfigLoader>.Instance!;
        _loader.Assets = _assets;
        // An empty byte array still counts as a successful load and parses as a message with no
        // rows. Without these entries each table a test leaves out would count as failed.
        foreach (var name in ConfigAssets.Names.Values)
            _assets.Files[name] = []; // a table without rows
        Texts.Load(); // empty text model
    }

    private static TextConfigARRAY OneText(string en) =>
        new()
        {
            Items =
            {
                new TextConfig { Id = 1, textEn = en },
            },
        };

    [Fact]
    public void A_missing_table_fails_by_name_and_loads_once_it_is_there()
    {
        ExpectErrors(1);
        // The asset name differs from the enum name: this file feeds ConfigType.BuffConfig, which
        // is what FailedConfigs reports below.
        _assets.Files.Remove("BuffAttributeConfig");
        _loader.Init();
        Assert.False(_loader.isAllConfigLoaded()); // nothing is in before the completions
        _assets.Complete();

        // Init asks for each of the 52 tables once, and the missing one leaves 51 loaded.
        Assert.Equal(52, _assets.Requested.Count);
        Assert.Equal(51, _loader.LoadedConfigNum);
        Assert.False(_loader.isAllConfigLoaded());
        Assert.True(_loader.isAnyConfigFailed());
        Assert.Equal([ConfigType.BuffConfig], _loader.FailedConfigs);
        Assert.Contains(
            Lines,
            l => l.StartsWith("Error: Table BuffAttributeConfig failed to load")
        );

        _assets.Put(
            "BuffAttributeConfig",
            new BuffAttributeConfigARRAY
            {
                Items =
                {
                    new BuffAttributeConfig { Id = 3001, Level = 1 },
                },
            }
        );
        // The retry requests just the one failed table, which the release count below confirms.
        _loader.ReloadFailedConfigs();
        _assets.Complete();
        Assert.True(_loader.isAllConfigLoaded());
        Assert.False(_loader.isAnyConfigFailed());
        Assert.NotNull(ConfigManager.Instance.BuffConfigModel.GetConfig(3001, 1));
        // Assets are released after failures too: 52 from Init, the missing one included, plus 1
        // from the retry.
        Assert.Equal(53, _assets.Released);
    }

    [Fact]
    public void A_damaged_file_keeps_the_rows_already_loaded_until_a_good_one_replaces_them()
    {
        ExpectErrors(1);
        _assets.Put("TextConfig", OneText("first"));
        _loader.Init();
        _assets.Complete();
        Assert.True(_loader.isAllConfigLoaded());

        // The first byte opens field 1 and the second promises five bytes of row, but one follows,
        // so parsing runs out of data.
        _assets.Files["TextConfig"] = [0x0A, 0x05, 0x08]; // a row cut short
        _loader.Init();
        _assets.Complete();
        Assert.Equal([ConfigType.TextConfig], _loader.FailedConfigs);
        // The failed parse must leave the model untouched, so the text of the first load is still
        // served.
        Assert.Equal("first", TextUtils.GetTextByID(1));

        _assets.Put("TextConfig", OneText("second"));
        _loader.ReloadFailedConfigs();
        _assets.Complete();
        Assert.True(_loader.isAllConfigLoaded());
        Assert.Equal("second", TextUtils.GetTextByID(1));
    }

    [Fact]
    public void The_launch_load_of_the_texts_runs_its_action_without_counting_and_a_failed_one_runs_none()
    {
        ExpectErrors(1);
        var ran = 0;
        var texts = ConfigManager.Instance.TextConfigModel;
        _assets.Put("TextConfig", OneText("launch"));
        // Passing an action takes a path apart from Init: the model is filled and the action runs,
        // but LoadedConfigNum stays at 0.
        _loader.ReadConfigFile(ConfigType.TextConfig, texts, () => ran++);
        _assets.Complete();
        Assert.Equal((1, 0), (ran, _loader.LoadedConfigNum));
        Assert.Equal("launch", TextUtils.GetTextByID(1));

        _assets.Files.Remove("TextConfig");
        _loader.ReadConfigFile(ConfigType.TextConfig, texts, () => ran++);
        _assets.Complete();
        Assert.Equal(1, ran);
        // A failure on this path is not entered in FailedConfigs either, so ReloadFailedConfigs
        // would have nothing to retry.
        Assert.False(_loader.isAnyConfigFailed());
    }

    // Rows of one monster kind, keyed by (id, level).
    private static MonsterConfig Monster(uint level, uint handbook) =>
        new()
        {
            Id = 1,
            Level = level,
            HandbookID = handbook,
        };

    [Fact]
    public void The_last_row_of_a_key_wins_and_loading_again_replaces_the_whole_model()
    {
        _assets.Put(
            "RewardPoolConfig",
            new RewardPoolConfigARRAY
            {
                Items =
                {
                    new RewardPoolConfig { Id = 7, RewardType = "first" },
                    new RewardPoolConfig { Id = 8 },
                    new RewardPoolConfig { Id = 7, RewardType = "second" },
                },
            }
        );
        // Level 1 appears twice, with handbook 10 and then 12. The key is the pair of id and
        // level, so 12 replaces 10 while level 2 keeps 11.
        _assets.Put(
            "MonsterConfig",
            new MonsterConfigARRAY { Items = { Monster(1, 10), Monster(2, 11), Monster(1, 12) } }
        );
        _loader.Init();
        _assets.Complete();
        Assert.True(_loader.isAllConfigLoaded());
        // Both models are fetched once and queried again after the second load, so the reload must
        // refill these same objects.
        var pools = ConfigManager.Instance.RewardPoolConfigModel;
        var monsters = ConfigManager.Instance.MonsterConfigModel;
        Assert.Equal("second", pools.GetConfig(7)?.RewardType);
        Assert.Equal(12u, monsters.GetConfig(1, 1)?.HandbookID);
        Assert.Equal(11u, monsters.GetConfig(1, 2)?.HandbookID);

        _assets.Put(
            "RewardPoolConfig",
            new RewardPoolConfigARRAY { Items = { new RewardPoolConfig { Id = 9 } } }
        );
        // A file without rows is a valid load that empties the model, the handbook list included.
        _assets.Files["MonsterConfig"] = [];
        _loader.Init();
        _assets.Complete();
        Assert.True(_loader.isAllConfigLoaded());
        Assert.Null(pools.GetConfig(7));
        Assert.NotNull(pools.GetConfig(9));
        Assert.Null(monsters.GetConfig(1, 2));
        Assert.Empty(monsters.GetHandBookMonster());
    }

    [Fact]
    public void A_row_its_model_rejects_fails_the_table()
    {
        ExpectErrors(1);
        // The bytes parse well; it is the model that refuses the empty GunPosition. The loader has
        // to turn that into a failed table, as an exception escaping the completion would end
        // Complete and the test.
        _assets.Put(
            "WeaponConfig",
            new WeaponConfigARRAY
            {
                Items =
                {
                    new WeaponConfig { Id = 1001, GunPosition = "" },
                },
            }
        );
        _loader.Init();
        _assets.Complete();
        Assert.Equal([ConfigType.WeaponConfig], _loader.FailedConfigs);
    }

    [Fact]
    public void Tables_load_from_the_engine_asset_group_by_name()
    {
        var root = Directory.CreateTempSubdirectory("tables").FullName;
        try
        {
            // The group name "config" selects the folder under remote, and the asset name gains
            // the .bytes extension.
            var folder = Directory.CreateDirectory(Path.Combine(root, "remote", "config")).FullName;
            // The braces close the file before the load starts, so the rows are flushed to disk by
            // then.
            using (var file = File.Create(Path.Combine(folder, "TextConfig.bytes")))
                Serializer.Serialize(file, OneText("from disk"));
            var groups = new AssetGroups(Path.Combine(root, "remote"), Path.Combine(root, "cache"));
            _loader.Assets = new AssetGroupTables(groups.Get("config"));
            var done = false;
            _loader.ReadConfigFile(
                ConfigType.TextConfig,
                ConfigManager.Instance.TextConfigModel,
                () => done = true
            );
            // Completion arrives through Pump, so the test polls: up to 500 rounds of 5 ms, about
            // 2.5 seconds, ending early once the action has run.
            for (var i = 0; i < 500 && !done; i++)
            {
                Thread.Sleep(5);
                groups.Pump();
            }
            Assert.True(done);
            Assert.Equal("from disk", TextUtils.GetTextByID(1));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
