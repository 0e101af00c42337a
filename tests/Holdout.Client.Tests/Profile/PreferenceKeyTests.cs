/*
 * Checks how LocalSaveManager builds its storage keys, mirrors marks and counts new weapons, using
 * a client fixture without a server. Both tests call AsPlayer, which parses a player id into the
 * shared ProfileManager, because player values are stored under that id as a prefix. The manager,
 * its Mirror callback and its storage are static, so each test creates its fixture before touching
 * them.
 */
using Holdout.Client.Tests.Net;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Profile;

public sealed class PreferenceKeyTests
{
    /// <summary>
    /// Replaces the static Mirror, so the returned list receives only marks from saves made after
    /// this call.
    /// </summary>
    private static List<(uint, uint)> AsPlayer(ulong avatarId)
    {
        ProfileManager.Instance.MyPlayerData.ParseData(
            new AvatarBaseInfo { AvatarId = avatarId, CurLevelId = 111 }
        );
        var marks = new List<(uint, uint)>();
        LocalSaveManager.Mirror = (id, data) => marks.Add((id, data));
        return marks;
    }

    [Fact]
    public void Player_values_live_under_the_player_id_and_the_first_flag_is_mirrored_once()
    {
        using var f = new ClientFixture(withServer: false);
        AppInfo.Culture = System.Globalization.CultureInfo.GetCultureInfo("ja-JP");
        LocalSaveManager.ResetCache();
        Assert.Equal(22, LocalSaveManager.Load(SaveType.Language));
        Assert.Equal(1, LocalSaveManager.Load(SaveType.DeviceSetting));
        var marks = AsPlayer(5);

        LocalSaveManager.Save(SaveType.TutorialShop, 0);
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        LocalSaveManager.Save(SaveType.TutorialShop, 2);
        LocalSaveManager.Save(123, 4);
        LocalSaveManager.Save(SaveType.Sound, 0);

        var store = LocalSaveManager.Storage;
        Assert.Equal(2, store.GetInt("5TutorialShop"));
        Assert.Equal(4, store.GetInt("5123"));
        Assert.Equal(4, LocalSaveManager.Load(123));
        // The fallback of 1 differs from the saved 0, so this fails if the value is missing from
        // the bare key, which has no player id.
        Assert.Equal(0, store.GetInt("Sound", 1));
        Assert.Equal([(7u, 1u)], marks);
        Assert.True(LocalSaveManager.CheckTutorialForRole());
        ProfileManager.Instance.MyPlayerData.ParseData(
            new AvatarBaseInfo { AvatarId = 5, CurLevelId = 110 }
        );
        // Same player and same saves: only the level went from 111 to 110.
        Assert.False(LocalSaveManager.CheckTutorialForRole());

        LocalSaveManager.DeleteAll();
        Assert.False(store.Has("5TutorialShop") || store.Has("Sound"));
        Assert.Equal(0, LocalSaveManager.Load(SaveType.Sound));
    }

    [Fact]
    public void Marking_a_weapon_new_twice_counts_it_once_and_clearing_twice_once()
    {
        using var f = new ClientFixture(withServer: false);
        AsPlayer(5);
        var counts = new List<int>();
        foreach (var mark in new[] { 1, 1, 0, 0 })
        {
            LocalSaveManager.SaveWeaponNew("12", mark);
            counts.Add(LocalSaveManager.Load(SaveType.NewWeapon));
        }
        Assert.Equal([1, 1, 0, 0], counts);
        // Player id 5 followed by weapon 12. The key outlives the clearing, so a weapon marked 0
        // still counts as existing.
        Assert.True(LocalSaveManager.Storage.Has("512"));
        Assert.True(LocalSaveManager.IsWeaponExisted("12"));
    }
}
