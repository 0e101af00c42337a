using Holdout.Contracts.AvatarInfo;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.App;

public class TextTests : GameTest
{
    public TextTests() => Texts.Load(12, 13);

    public override void Dispose()
    {
        TextUtils.SavedLanguage = static () => 10;
        base.Dispose();
    }

    [Theory]
    [InlineData(6, "cnt 12", "、")]
    [InlineData(40, "cnt 12", "、")]
    [InlineData(41, "cnt 12", "、")]
    [InlineData(22, "jpn 12", "、")]
    [InlineData(23, "kr 12", ", ")]
    [InlineData(10, "en 12", ", ")]
    [InlineData(0, "en 12", ", ")]
    public void The_saved_language_picks_the_column_and_the_list_separator(
        int language,
        string text,
        string separator
    )
    {
        TextUtils.SavedLanguage = () => language;
        Assert.Equal(text, TextUtils.GetTextByID(12));
        Assert.Equal(separator, TextUtils.ListSeparator);
    }

    [Fact]
    public void A_missing_text_is_empty_with_one_warning_per_lookup()
    {
        Assert.Equal("", TextUtils.GetTextByID(99));
        Assert.Equal("", TextUtils.GetTextByID(99));
        Assert.Equal(2, Lines.Count(l => l == "Warning: Missing Text Config: 99"));
    }

    [Theory]
    [InlineData("12", "en 12")]
    [InlineData("Hello", "Hello")]
    [InlineData("", "")]
    public void Table_texts_may_be_an_id_or_literal_text(string message, string shown) =>
        Assert.Equal(shown, Utils.GetText(message));

    [Fact]
    public void Chances_at_the_ends_are_certain()
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.False(Utils.GetChance(0u));
            Assert.True(Utils.GetChance(100u));
        }
        Assert.Equal([0.2f, 3f], Utils.Split("0.2;3"));
    }

    [Fact]
    public void A_shared_number_list_reads_as_its_own_parse_and_a_bad_one_throws_every_time()
    {
        Assert.Equal(Utils.Split("1.5;-2;4"), Utils.SplitShared("1.5;-2;4"));
        Assert.Same(Utils.SplitShared("1.5;-2;4"), Utils.SplitShared("1.5;-2;4"));
        Assert.Empty(Utils.SplitShared(""));
        var list = new List<float> { 9f, 9f, 9f, 9f };
        Utils.SplitInto(list, "0.5;7");
        Assert.Equal([0.5f, 7f], list);
        Utils.SplitInto(list, "");
        Assert.Empty(list);
        for (var i = 0; i < 2; i++)
            Assert.Throws<FormatException>(() => Utils.SplitShared("1;x"));
    }

    [Fact]
    public void A_weapon_skill_block_separates_by_slot_position_and_formats_the_players_level_values()
    {
        Texts.Load(12, 13, 14, 20001, 20002, 20003);
        ConfigManager.Instance.TextConfigModel.GetConfig(14)!.textEn = "hit {0}";
        var configs = ConfigManager.Instance;
        configs.WeaponConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 1001,
                        Rank = 3,
                        GunPosition = "0,0,0",
                    },
                },
            }
        );
        configs.WeaponDummyConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 3, Value = 5 },
                },
            }
        );
        configs.WeaponLevelConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 1001,
                        Level = 5,
                        WeaponSkills = { 0, 31, 0, 45 },
                    },
                },
            }
        );
        configs.WeaponSkillLevelConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 31,
                        Level = 1,
                        SkillID = 7,
                        Value = "0.5",
                    },
                    new()
                    {
                        Id = 31,
                        Level = 2,
                        SkillID = 7,
                        Value = "0.75",
                    },
                    new()
                    {
                        Id = 45,
                        Level = 1,
                        SkillID = 8,
                    },
                },
            }
        );
        configs.WeaponSkillConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 7, DescID = 14 },
                    new() { Id = 8, DescID = 13 },
                },
            }
        );

        // Before the profile comes, and for a gun not owned, every slot reads at level 1.
        Assert.Equal("<br>>hit 0.5en 20003<br>>en 13en 20001", TextUtils.GetWeaponSkillText(1001));
        try
        {
            Singleton<ProfileManager>.CreateInstance();
            var data = ProfileManager.Instance.MyPlayerData;
            Assert.Equal(
                "<br>>hit 0.5en 20003<br>>en 13en 20001",
                TextUtils.GetWeaponSkillText(1001)
            );
            data.WeaponInfoList.Add(
                new WeaponInfo
                {
                    Id = 1001,
                    Skill2Level = 2,
                    Skill4Level = 1,
                }
            );
            Assert.Equal(
                "<br>>hit 0.75en 20003<br>>en 13en 20001",
                TextUtils.GetWeaponSkillText(1001)
            );
        }
        finally
        {
            ProfileManager.Reset();
        }
    }
}
