/*
 * Proves each change to heroes, guns and teams by reading the wallet and levels, touching the
 * button, and comparing the result with the config tables and the stored account. Heroes opens the
 * hero screen and runs LevelHero and TeamClaim from it; Guns opens the weapon screen and runs
 * Skill while the gun's detail is still open. NoteStartGear has to run before any of these,
 * because NextBattle prints its text as the state the walk began with. NextBattle then reads the
 * current gear and compares it with the player and weapons the battle built. A wrong result
 * becomes a failed line, while a screen or battle that never comes throws WalkStuck.
 */
using System.Globalization;
using Holdout.Game;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive.Walk;

// Heroes unlocked, chosen and levelled; guns equipped and upgraded with a skill; a team claimed; the next
// battle checked against all of it.
public sealed partial class WalkRun
{
    /// <summary>
    /// The two heroes are those whose pieces are in WalkCommand.Gift, so the unlocks below can be
    /// paid for.
    /// </summary>
    private const uint Second = 102,
        Third = 103,
        Team = 10001;

    private static UI_CharacterUI_Ctrl? HeroScreen =>
        UIManager.Instance?.GetUIControl<UI_CharacterUI_Ctrl>() is { IsShown: true } s ? s : null;

    private static UI_WeaponUI_Ctrl? GunScreen =>
        UIManager.Instance?.GetUIControl<UI_WeaponUI_Ctrl>() is { IsShown: true } s ? s : null;

    /// <summary>
    /// Does nothing when the hero screen already shows. Otherwise it waits for the list to have
    /// tiles as well, since HeroTile picks a tile by its place in that list.
    /// </summary>
    private void OpenHeroes(string step)
    {
        if (HeroScreen is not null)
            return;
        BackToLobby();
        Tap(Lobby?.pCom.m_heroBtn, step, "lobby heroBtn");
        if (!Until(() => HeroScreen is { pCom.m_heroList.NumChildren: > 0 }, Patience))
            throw new WalkStuck(step, "heroBtn", "the hero screen did not open");
        Frames(90);
    }

    /// <summary>
    /// Finds the tile through the hero's index in the screen's roles, which must be in the same
    /// order as the list's children. Null when the hero is not listed or has no tile yet. The hero
    /// screen must be open.
    /// </summary>
    private GObject? HeroTile(uint hero)
    {
        var screen = HeroScreen!;
        var at = screen.roles.FindIndex(r => r.Id == hero);
        if (at < 0 || at >= screen.pCom.m_heroList.NumChildren)
            return null;
        var tile = screen.pCom.m_heroList.GetChildAt(at);
        // Each swipe drags the list 260 units to the left at the tile's own height. The position
        // is worked out again each time because the tile moves with the list; after four tries the
        // tile is returned even if still out of reach.
        for (var i = 0; i < 4 && !Reachable(tile); i++)
            Swipe(
                new(400, tile.LocalToRoot(tile.Size / 2f).Y),
                new(140, tile.LocalToRoot(tile.Size / 2f).Y)
            );
        return tile;
    }

    private void Heroes()
    {
        OpenHeroes("heroes");
        Shot("heroes");
        // The order matters: hero 103 is unlocked last and so is the one in battle afterwards,
        // which gives the later tap on 102 something to change.
        foreach (var hero in new[] { Second, Third })
        {
            var row = ConfigManager.Instance.PlayerBasicAttributeModel.GetConfig(hero)!;
            var before = Held();
            _granted.Clear();
            Tap(HeroTile(hero), $"unlock {hero}", $"HeroItem {hero}");
            Settle($"unlock {hero}");
            Frames(60);
            Shot($"unlock_{hero}");
            // The price comes from the hero's config row, so the check follows the table and not a
            // number written here.
            var (ok, text) = Check(before, (row.UnlockItemID, row.UnlockItemCount));
            var owned = Data.GetRoleInfo(hero) is not null;
            // An unlock must do three things to pass: take the exact price, add the hero to the
            // account, and make it the battle hero.
            Line(
                $"unlock hero {hero}",
                $"HeroItem {hero} ({row.UnlockItemCount} of item {row.UnlockItemID})",
                "",
                $"{text}; owned {owned}, in battle {Data.BaseInfo?.CurRoleId}",
                ok && owned && Data.BaseInfo?.CurRoleId == hero
            );
        }
        // Hero 102 is owned by now, so this tap chooses it and should buy nothing.
        Tap(HeroTile(Second), "choose", $"HeroItem {Second}");
        Settle("choose");
        Frames(30);
        Line(
            "choose hero",
            $"HeroItem {Second}",
            $"{Third}",
            $"{Data.BaseInfo?.CurRoleId}",
            Data.BaseInfo?.CurRoleId == Second
        );
        LevelHero();
        TeamClaim();
    }

    /// <summary>
    /// Levels the chosen hero three times, so it relies on the hero screen being open and on the
    /// account affording three levels in a row.
    /// </summary>
    private void LevelHero()
    {
        var hero = Data.BaseInfo!.CurRoleId;
        var detail = HeroScreen!.pCom.m_heroDetail;
        Tap(detail.m_LevelUpButton, "level hero", "LevelUpButton");
        Frames(40);
        var panel = HeroScreen!.pCom.m_LevelUpPanel;
        for (var press = 0; press < 3; press++)
        {
            var level = Data.GetRoleInfo(hero)!.Level;
            // A hero's price to leave a level stands in the row of that level: going from 4 to 5
            // reads row 4. Guns do it the other way and read the row of the level they reach.
            var row = ConfigManager.Instance.PlayerLevelConfigModel.GetConfig(hero, level)!;
            var before = Held();
            var shown = panel.m_Panel.m_HP.Text;
            Tap(panel.m_Panel.m_Upgrade, "level hero", "Upgrade");
            Settle("level hero");
            Frames(20);
            var after = Held();
            // Item 18 is the training kits of the gift. The expected wallet is the old one less
            // both costs, and SameMoney then also catches a charge on something else.
            var expected = before.With(Wallet.Gold, -row.GoldCost).With(18, -row.ItemCost);
            var now = Data.GetRoleInfo(hero)!.Level;
            // The level must rise by exactly one and the money must match in both the game and the
            // store; the HP texts are only printed for the reader and do not decide the result.
            Line(
                $"level hero {hero}",
                "LevelUpPanel Upgrade",
                $"level {level}",
                $"level {now}, {after.Show(before)}, HP shown {shown} → {panel.m_Panel.m_HP.Text}{Agreement(Stored().SameMoney(after))}",
                now == level + 1 && after.SameMoney(expected) && Stored().SameMoney(after)
            );
        }
        Shot("hero_level");
        Tap(panel.m_Panel.m_CloseButton, "level hero", "CloseButton");
        Frames(30);
    }

    private void TeamClaim()
    {
        Tap(HeroScreen?.pCom.m_TeamButton, "team", "TeamButton");
        // The screen can show before its teams are there, so the wait asks for a filled list too;
        // the record read below would otherwise be missing.
        if (
            !Until(
                () =>
                    Ui.GetUIControl<UI_Team_Ctrl>() is { IsShown: true } t
                    && Data.TeamList.Count > 0,
                Patience
            )
        )
            throw new WalkStuck("team", "TeamButton", "the team screen did not open");
        Frames(120);
        Shot("team");
        var team = Ui.GetUIControl<UI_Team_Ctrl>()!;
        var record = Data.TeamList.FirstOrDefault(t => t.Id == Team);
        // Read before the claim, because the button's page changes with the state; page 1 is what
        // the check takes as ready to claim.
        var status = team.pCom.m_RewardView.m_Status.SelectedIndex;
        var before = Held();
        _granted.Clear();
        Tap(team.pCom.m_RewardView.m_RewardButton, "team", "RewardView RewardButton");
        Settle("team");
        Frames(60);
        Shot("team_claimed");
        var after = Held();
        var claimed = Data.TeamList.FirstOrDefault(t => t.Id == Team)?.UnlockStatus;
        // The reward's size is not checked, only that the wallet changed and that the store
        // agrees. The team's state must also have moved past 0 and 1, and a team missing from the
        // list fails.
        Line(
            $"claim team {Team}",
            "RewardView RewardButton",
            $"status page {status}, team state {record?.UnlockStatus}",
            $"team state {claimed}, page {team.pCom.m_RewardView.m_Status.SelectedIndex}, {after.Show(before)}{Agreement(Stored().SameMoney(after))}",
            status == 1
                && claimed is not (null or 1 or 0)
                && !after.SameMoney(before)
                && Stored().SameMoney(after)
        );
        Tap(Ui.GetUIControl<UI_Team_Ctrl>()?.pCom.m_BackButton, "team", "BackButton");
        // LevelHero and TeamClaim both leave the hero screen as they found it, so the wait lets it
        // return before the next step.
        Until(() => HeroScreen is not null, Patience);
        Frames(60);
    }

    /// <summary>
    /// Needs at least one owned gun that is in neither hand, since that gun is the one equipped,
    /// upgraded and given a skill.
    /// </summary>
    private void Guns()
    {
        BackToLobby();
        Tap(Lobby?.pCom.m_weaponBtn, "guns", "lobby weaponBtn");
        if (!Until(() => GunScreen is { pCom.m_weaponList.NumChildren: > 0 }, Patience))
            throw new WalkStuck("guns", "weaponBtn", "the weapon screen did not open");
        Frames(90);
        Shot("guns");
        // Takes the highest ranked owned gun that is not equipped, counting a gun without a config
        // row as rank 0. With no such gun the result is id 0, for which no tile is expected.
        var bought = Data
            .WeaponInfoList.Select(w => w.Id)
            .Where(id =>
                id != Data.BaseInfo!.CurMainWeaponId && id != Data.BaseInfo.CurSecondaryWeaponId
            )
            .OrderByDescending(id =>
                ConfigManager.Instance.WeaponConfigModel.GetConfig(id)?.Rank ?? 0
            )
            .FirstOrDefault();
        var type = ConfigManager.Instance.WeaponConfigModel.GetConfig(bought)?.WeaponType ?? 0;
        var tabs = GunScreen!.pCom.m_typeList;
        // Weapon types count from 1 and the tab's pages from 0, so type 3 belongs to the tab on
        // page 2. The tab must be opened first, because the gun's tile is then sought in the list
        // it fills.
        var tab = Enumerable
            .Range(0, tabs.NumChildren)
            .Select(tabs.GetChildAt)
            .OfType<WeaponUI.UI_WeaponTypeBtn>()
            .FirstOrDefault(t => t.m_Type.SelectedIndex == type - 1);
        Tap(tab, "guns", $"WeaponTypeBtn {type}");
        Frames(40);
        var list = GunScreen!.pCom.m_weaponList;
        // Tiles carry their gun's id as data, so the match does not depend on how the list is
        // sorted.
        var tile = Enumerable
            .Range(0, list.NumChildren)
            .Select(list.GetChildAt)
            .FirstOrDefault(t => t.Data is uint id && id == bought);
        Tap(tile, "guns", $"WeaponItem {bought}");
        Frames(90);
        var detail = GunScreen!.pCom.m_detail;
        var main = Data.BaseInfo!.CurMainWeaponId;
        var second = Data.BaseInfo.CurSecondaryWeaponId;
        Tap(detail.m_detail.m_equipBtn, "equip", "equipBtn");
        Settle("equip");
        Frames(30);
        // Either hand counts, as the game decides which gun is replaced; the line prints both
        // hands before and after.
        var equipped =
            Data.BaseInfo.CurMainWeaponId == bought || Data.BaseInfo.CurSecondaryWeaponId == bought;
        Line(
            "equip gun",
            $"WeaponItem {bought}, equipBtn",
            $"main {main}, second {second}",
            $"main {Data.BaseInfo.CurMainWeaponId}, second {Data.BaseInfo.CurSecondaryWeaponId}",
            equipped
        );
        // Equipping can close the detail panel, and the upgrade button lies on it, so the gun is
        // tapped again when the panel is gone.
        if (!detail.Visible)
        {
            Tap(
                Enumerable
                    .Range(0, list.NumChildren)
                    .Select(list.GetChildAt)
                    .FirstOrDefault(t => t.Data is uint id && id == bought),
                "upgrade gun",
                $"WeaponItem {bought}"
            );
            Frames(90);
        }
        // upgraded until its first skill opens, as a player who wants it does
        for (
            var press = 0;
            press < 12 && (press < 2 || Data.GetWeaponExtraAttribute(bought, 0) < 0);
            press++
        )
        {
            // Two upgrades are made in any case, then more while the first skill's value is
            // negative, which marks it as locked, up to twelve in all. A skill that opens on the
            // fifth press ends the loop at five.
            var level = Data.GetWeaponInfo(bought)!.Level;
            // The price of an upgrade is in the row of the level it leads to: from level 1 to 2 it
            // reads row 2. That row must exist.
            var row = ConfigManager.Instance.WeaponLevelConfigModel.GetConfig(bought, level + 1)!;
            var before = Held();
            var damage = detail.m_detail.m_MainAttribute.m_attackDetail.m_entryNum.Text;
            Tap(detail.m_detail.m_reformBtn, "upgrade gun", "reformBtn");
            Settle("upgrade gun");
            Frames(30);
            var after = Held();
            // The first material is charged as gold whatever its listed id, and the second by its
            // id. Both must be gone and nothing else touched for the wallets to match.
            var expected = before
                .With(Wallet.Gold, -row.MaterialNums[0])
                .With(row.MaterialIDs[1], -row.MaterialNums[1]);
            var now = Data.GetWeaponInfo(bought)!.Level;
            Line(
                $"upgrade gun {bought}",
                "reformBtn",
                $"level {level}",
                $"level {now}, {after.Show(before)}, damage shown \"{damage}\" → \"{detail.m_detail.m_MainAttribute.m_attackDetail.m_entryNum.Text}\"{Agreement(Stored().SameMoney(after))}",
                now == level + 1 && after.SameMoney(expected) && Stored().SameMoney(after)
            );
        }
        Shot("gun_upgraded");
        // Called while the detail panel still shows this gun, because Skill works on that panel
        // and does not open it.
        Skill(bought);
        Tap(detail.m_closeBtn, "guns", "detail closeBtn");
        Frames(40);
    }

    /// <summary>
    /// Tries to raise the gun's first skill by one level and accepts either outcome the page
    /// allows: a paid level when open, no change when locked.
    /// </summary>
    private void Skill(uint gun)
    {
        var detail = GunScreen!.pCom.m_detail;
        Tap(detail.m_DetailTypeList.GetChildAt(1), "gun skill", "DetailTypeButton Skill");
        Frames(40);
        Shot("gun_skill");
        var page = detail.m_SkillDetail;
        var level = Data.GetWeaponSkillLevel(gun, 0);
        // The sign only tells locked from open, so it is dropped to get the skill's id for the
        // cost table.
        var skill = Math.Abs(Data.GetWeaponExtraAttribute(gun, 0));
        // The row of the next level holds the price, as with gun upgrades; it may be null when the
        // table has no such level.
        var cost = ConfigManager.Instance.WeaponSkillLevelConfigModel.GetConfig(
            (uint)skill,
            level + 1
        );
        var before = Held();
        _lastToast = "";
        Tap(page.m_SkillUpButton, "gun skill", "SkillUpButton");
        Settle("gun skill");
        Frames(30);
        var now = Data.GetWeaponSkillLevel(gun, 0);
        var after = Held();
        var locked = page.m_Ctrl.SelectedPage == "Lock";
        // On the Lock page the press must change neither level nor money. On other pages it must
        // add one level and take exactly the two costs, so a missing cost row fails. In both cases
        // the store has to agree with the game.
        Line(
            $"gun {gun} skill",
            $"SkillUpButton (page {page.m_Ctrl.SelectedPage})",
            $"skill level {level}",
            $"skill level {now}, {after.Show(before)}{(_lastToast.Length > 0 ? $", says \"{_lastToast}\"" : "")}{Agreement(Stored().SameMoney(after))}",
            (
                locked
                    ? now == level && after.SameMoney(before)
                    : now == level + 1
                        && cost is not null
                        && after.SameMoney(
                            before
                                .With(Wallet.Gold, -cost.MaterialNums[0])
                                .With(cost.MaterialIDs[1], -cost.MaterialNums[1])
                        )
            ) && Stored().SameMoney(after)
        );
        Shot("gun_skill_up");
        // Goes back to the first tab, so the panel is left on the page it is used from elsewhere.
        Tap(detail.m_DetailTypeList.GetChildAt(0), "gun skill", "DetailTypeButton Detail");
        Frames(20);
    }

    /// <summary>The next level started from the lobby; the hero, its HP and its guns as the battle set them up.</summary>
    private string _startGear = "";

    /// <summary>The hero and guns the walk starts with, for the battle's lines.</summary>
    private void NoteStartGear()
    {
        var hero = Data.BaseInfo!.CurRoleId;
        var level = Data.GetRoleInfo(hero)?.Level ?? 0;
        var row = ConfigManager.Instance.PlayerLevelConfigModel.GetConfig(hero, level);
        var main = Data.BaseInfo.CurMainWeaponId;
        // Kept as finished text because the levels will have changed by the time NextBattle prints
        // it. Missing rows show as 0 or blank instead of throwing, and the invariant culture keeps
        // the decimal point the same on every machine.
        _startGear = string.Create(
            CultureInfo.InvariantCulture,
            $"before the walk hero {hero} level {level}, HP {(row?.MaxHP ?? 0) * (1f + Data.StaticMaxHP):F0}, main gun {main} level {Data.GetWeaponInfo(main)?.Level}, damage {ConfigManager.Instance.WeaponLevelConfigModel.GetConfig(main, Data.GetWeaponInfo(main)?.Level ?? 1)?.Damage:G}"
        );
    }

    /// <summary>
    /// Starts a real battle from the lobby, which shows that the gear reached the fight and not
    /// only the account.
    /// </summary>
    private void NextBattle()
    {
        BackToLobby();
        var hero = Data.BaseInfo!.CurRoleId;
        var level = Data.GetRoleInfo(hero)!.Level;
        var tables = ConfigManager.Instance;
        var heroRow = tables.PlayerLevelConfigModel.GetConfig(hero, level)!;
        // The battle adds the account's HP bonus as a fraction of the table's value: 200 HP with a
        // bonus of 0.1 is expected as 220.
        var hp = heroRow.MaxHP * (1f + Data.StaticMaxHP);
        var main = Data.BaseInfo.CurMainWeaponId;
        var second = Data.BaseInfo.CurSecondaryWeaponId;
        // Levels are noted before the battle starts, so the comparison rests on the account's
        // figures and not on what the battle reports.
        var guns = new[] { main, second }
            .Select(id => (id, level: Data.GetWeaponInfo(id)?.Level ?? 0))
            .ToList();
        Tap(Lobby?.pCom.m_startBtn, "battle", "lobby startBtn");
        var fighting = false;
        // Up to 200 looks, 20 frames apart, so about 4000 frames before the walk gives up.
        for (var look = 0; look < 200 && !fighting; look++)
        {
            Frames(20);
            // Both are needed: an active hero and the control screen over it, since one may be
            // there before the other.
            fighting =
                BattleFront.Current.CurPlayer is { InActiveState: true }
                && Ui.GetUIControl<UI_VirtualController_Ctrl>() is not null;
            // Anything between lobby and battle is tapped through, but a playing video is left
            // alone. When Lift reports true that look makes no new tap, so a release and the next
            // press do not fall together.
            if (!fighting && !Ui.IsUIShow(UI_RewardVideo_Ctrl.WindowName) && !_finger.Lift())
                _finger.TapSomething();
        }
        // The loop may end with the finger still down, which would steer or press something in the
        // battle.
        _finger.Lift();
        if (!fighting)
            throw new WalkStuck("battle", "startBtn", "no battle began");
        // the battle's lesson cards are read and tapped away, as a player does, before the hero is looked at
        var lessons = new GuideSense();
        // Stops at the first look where there is no lesson to act on, and after twelve looks in
        // any case.
        for (var look = 0; look < 12; look++)
        {
            Frames(30);
            if (!lessons.Act())
                break;
        }
        Frames(60);
        Shot("battle");
        var player = BattleFront.Current.CurPlayer!;
        // An empty hand is dropped by OfType, so the list may hold fewer than two guns. The
        // weapon's name value, cast to uint, is what gets compared with the account's gun id.
        var carried = new[] { player.FirstWeapon, player.SecondWeapon }
            .OfType<Weapon>()
            .Select(w => ((uint)w.weaponName, w.level, w.Damage))
            .ToList();
        // HP is compared within half a point because both sides are computed as floats.
        Line(
            "battle hero",
            "lobby startBtn",
            $"{_startGear}; now hero {hero} level {level}, HP {hp:F0}",
            string.Create(
                CultureInfo.InvariantCulture,
                $"hero {player.heroId} level {player.level}, HP {player.MaxHp:F0}"
            ),
            player.heroId == hero && player.level == level && Math.Abs(player.MaxHp - hp) < 0.5f
        );
        foreach (var (id, gunLevel) in guns)
        {
            var damage = tables.WeaponLevelConfigModel.GetConfig(id, gunLevel)?.Damage ?? 0f;
            // When the gun is not carried this is the default tuple with id 0, which the line
            // reports as not carried.
            var held = carried.FirstOrDefault(c => c.Item1 == id);
            // The damage must equal the table's row for the gun's level within 0.01, so a gun
            // brought in at its old level fails on both figures.
            Line(
                $"battle gun {id}",
                "in the hero's hands",
                string.Create(CultureInfo.InvariantCulture, $"level {gunLevel}, damage {damage:G}"),
                held.Item1 == 0
                    ? "not carried"
                    : string.Create(
                        CultureInfo.InvariantCulture,
                        $"level {held.level}, damage {held.Damage:G}"
                    ),
                held.Item1 == id && held.level == gunLevel && Math.Abs(held.Damage - damage) < 0.01f
            );
        }
    }
}
