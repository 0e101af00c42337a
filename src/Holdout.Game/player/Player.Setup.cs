/*
 * Builds a hero's starting state from the config tables, the saved profile and the current level.
 * InitData sets health and the starting items by game mode, and later steps read what it stored:
 * InitTeamInfo looks up the team by heroId, and InitView loads the assets for the item ids and
 * counts. InitWeapon then turns the level's magazine numbers into two guns and draws one of them.
 * A missing level manager or profile falls back to defaults.
 */
using Holdout.Game.AttributeApply;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The set-up steps, run by the hero manager in this order: data, attributes, skills, state machine, view,
// guns, messages. Skills put modifiers in force when made, so they need the attribute hub; guns need the view.
public partial class Player
{
    private const uint GrenadeItemId = (uint)SuperItemType.Grenade;
    private const uint RocketSignalId = (uint)SuperItemType.RocketSignalReciever;

    private static LevelManager? Director => LevelManager.Instance;

    /// <summary>
    /// Without a level manager the mode reads as PVE, so InitData still runs InitCampaignItems,
    /// which then finds no level row and no draw and leaves the items alone.
    /// </summary>
    private static GameMode Mode => Director?.CurGameMode ?? GameMode.PVE;

    private static PlayerData? Profile =>
        ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData : null;

    public virtual void InitData(uint heroId, uint level)
    {
        this.heroId = heroId;
        this.level = level;
        var tables = ConfigManager.Instance;
        Config = tables.PlayerBasicAttributeModel.GetConfig(heroId);
        // Base health m comes from the level row and s is the profile's bonus as a fraction: m =
        // 1000 and s = 0.1 give 1100. Both are passed on because a campaign draw works out the
        // maximum from them again.
        var m = tables.PlayerLevelConfigModel.GetConfig(heroId, level)?.MaxHP ?? 0f;
        var s = Profile?.StaticMaxHP ?? 0f;
        StaticCriticalDamage = Profile?.StaticCriticalDamage ?? StaticCriticalDamage;
        MaxHp = OriginalMaxHP = HP = m + m * s;
        switch (Mode)
        {
            case GameMode.PVE:
                InitCampaignItems(m, s);
                break;
            case GameMode.Sausage:
                InitSausageItems();
                break;
        }
    }

    /// <summary>
    /// Takes the level's starting items, then applies a draw of type 1 or 2. Type 3 changes
    /// magazines and is handled by WithDraw.
    /// </summary>
    private void InitCampaignItems(float m, float s)
    {
        var director = Director;
        var row = director?.CurLevelConfig;
        var levels = ConfigManager.Instance.LevelConfigModel;
        // Grenades have their own count, so the loop goes on past them; the first other id becomes
        // the held item and ends it. Ids [grenade, C4] with counts [3] give three grenades and a
        // C4 with count 0, because a missing count reads as 0.
        if (row is not null)
            for (var i = 0; i < row.InitSuperItemIDs.Count; i++)
            {
                var id = row.InitSuperItemIDs[i];
                var count = i < row.InitSuperItemNums.Count ? row.InitSuperItemNums[i] : 0;
                var itemLevel = levels.GetSuperItemLevel(director!.CurLevelID, id);
                if (id == GrenadeItemId)
                {
                    (GrenadeNum, GrenadeLevel) = (count, itemLevel);
                    continue;
                }
                (CurSuperItemId, CurSuperItemLevel, SuperItemNum) = (id, itemLevel, count);
                break;
            }
        switch (director?.CurGachaConfig)
        {
            case { Type: 1 } extraGrenades when extraGrenades.Values.Count > 0:
                GrenadeNum += (int)extraGrenades.Values[0];
                break;
            case { Type: 2 } moreHealth when moreHealth.Values.Count > 0:
                // The draw's percentage is added to the profile bonus, not multiplied onto it: m =
                // 1000, s = 0.1 and a value of 20 give 1000 × (0.2 + 0.1 + 1) = 1300, not 1320.
                MaxHp = HP = m * (moreHealth.Values[0] / 100f + s + 1f);
                break;
        }
        // Carries a raised maximum over to OriginalMaxHP, which the draw does not set itself.
        OriginalMaxHP = HP = MaxHp;
    }

    private void InitSausageItems()
    {
        // The pattern needs at least three values, read as item id, level id and count; a missing
        // or shorter list leaves the item fields as they were.
        if (Director?.SausageInitSuperItem is not [var id, var levelId, var count, ..])
            return;
        var itemLevel = ConfigManager.Instance.LevelConfigModel.GetSuperItemLevel((int)levelId, id);
        if (id == GrenadeItemId)
            (GrenadeNum, GrenadeLevel) = ((int)count, itemLevel);
        else
            (CurSuperItemId, CurSuperItemLevel, SuperItemNum) = (id, itemLevel, (int)count);
    }

    /// <summary>The attribute hub, with the typed arrays at their bases; the sausage mode's gun-class bonus.</summary>
    public void InitDefaultAttribute()
    {
        AttributeEffectManager ??= new AttributeEffectManager(this);
        AttributeEffectManager.ApplyAttribution(AttributeEffectType.ToMonsterDamageByType);
        AttributeEffectManager.ApplyAttribution(AttributeEffectType.WeaponDamageByType);
        AttributeEffectManager.ApplyAttribution(AttributeEffectType.ReduceDamageFromMonsterType);
        AttributeEffectManager.ApplyAttribution(AttributeEffectType.ReloadTimeByWeaponType);
        if (Mode != GameMode.Sausage || Director?.SausageGameConfig is not { } sausage)
            return;
        // The rate is a percentage, so 50 is passed as 0.5, and the list limits the bonus to one
        // weapon class.
        AttributeEffectManager.ApplyAttribute(
            AttributeEffectType.WeaponDamageByType,
            CalcType.Mul,
            ApplyType.Superposition,
            sausage.WeaponDamageRate / 100f,
            0f,
            [(WeaponType)sausage.WeaponType]
        );
    }

    /// <summary>Own skill, then the support skill, then the team skill of a complete team.</summary>
    public virtual void InitSkill(uint suppetSkillId)
    {
        // Takes the first listed skill; with no config or an empty list, Skill keeps its value.
        if (Config?.Skills is [var own, ..])
            Skill = new PlayerSkill(this, own);
        if (suppetSkillId != 0)
            SupportSkill = new PlayerSkill(this, suppetSkillId);
        InitTeamInfo();
    }

    public virtual void InitTeamInfo()
    {
        // The team's GrowthReward serves as the skill id. Without a profile or an active team for
        // this hero, no team skill is made.
        if (Profile?.GetActiveTeamConfig(heroId) is { } team)
            TeamSkill = new PlayerSkill(this, team.GrowthReward);
    }

    public virtual void InitView()
    {
        View = GetComponent<PlayerView>();
        View?.Init(this);
        // ThrowGrenade spawns its copies from this template and returns without throwing when it
        // is null.
        grenadeObj = HeroAssets.Current.LoadTemplate(GrenadePath);
        if (grenadeObj is not null)
            Holdout.Engine.Pools.CreateBin(grenadeObj);
        // The roguelike ultimate strikes through the hero's own launcher, as does the rocket signal.
        if (Mode == GameMode.Rogue)
            RocketLauncher ??= new RocketLauncher(this);
        // Reads the item id and level left by InitData. It may ask for a launcher too; ??= in both
        // places keeps a single one per hero.
        InitSuperItem();
        BuffPos = View?.BuffPos;
        if (GrenadeNum != 0)
            GrenadeItemConfig = ConfigManager.Instance.SuperItemConfigModel.GetConfig(
                GrenadeItemId,
                GrenadeLevel
            );
    }

    public void InitSuperItem()
    {
        if (CurSuperItemId == 0)
            return;
        SuperItemConfig = ConfigManager.Instance.SuperItemConfigModel.GetConfig(
            CurSuperItemId,
            CurSuperItemLevel
        );
        // A row without an asset path clears the template, so SpawnSuperItem returns null instead
        // of copying an earlier item.
        superItemObj = SuperItemConfig is { AssetPath.Length: > 0 } row
            ? HeroAssets.Current.LoadTemplate(row.AssetPath)
            : null;
        if (superItemObj is not null)
            Holdout.Engine.Pools.CreateBin(superItemObj);
        if (CurSuperItemId == RocketSignalId)
            RocketLauncher ??= new RocketLauncher(this);
    }

    public void InitWeapon(
        uint firstWeaponId,
        uint firstWeaponLevel,
        uint secondWeaponId,
        uint secondWeaponLevel,
        uint initWeaponId
    )
    {
        weaponManager ??= new WeaponManager(this);
        var (main, second) = StartMagazines();
        // SetGun also switches the animation class, so these two calls leave the first gun's class
        // set until SetCurWeapon switches to the drawn gun's. An initWeaponId that differs from
        // firstWeaponId draws the second gun.
        SecondWeapon = SetGun(secondWeaponId, second, secondWeaponLevel);
        FirstWeapon = SetGun(firstWeaponId, main, firstWeaponLevel);
        SetCurWeapon(firstWeaponId == initWeaponId ? FirstWeapon : SecondWeapon);
    }

    private static (int Main, int Second) StartMagazines()
    {
        var director = Director;
        // A mode without a case here, or a missing level row, gives each gun 2.
        return Mode switch
        {
            GameMode.PVE when director?.CurLevelConfig is { } row => WithDraw(
                (int)row.InitMainMagazineNum,
                (int)row.InitMagazineNum,
                director.CurGachaConfig
            ),
            GameMode.Sausage when director?.SausageLevelConfig is { } sausage => (
                (int)sausage.InitMainMagazineNum,
                (int)sausage.InitMagazineNum
            ),
            _ => (2, 2),
        };
    }

    /// <summary>
    /// With numbers 3 and 2, a type 3 draw of [1, 2] gives 4 and 4; with fewer than two values
    /// nothing is added.
    /// </summary>
    private static (int, int) WithDraw(int main, int second, Run.Res.GachaConfig? draw) =>
        draw is { Type: 3, Values.Count: >= 2 }
            ? (main + (int)draw.Values[0], second + (int)draw.Values[1])
            : (main, second);
}
