using Holdout.Engine;

namespace Holdout.Game;

// The pooled world widgets and the messages that feed them: HP bars over enemies and rookie fights,
// damage, heal and instant-kill numbers, and the off-screen guides.
public sealed partial class UI_HUD_Ctrl
{
    private void InitGuide()
    {
        guides.Add(pCom.m_endingGuide);
        guides.Add(pCom.m_gunGuide);
        if (LevelManager.Instance?.GetCurrentCaissonBox() is { } crate && Hero is { } hero)
            MsgDispatcher.SendLogicMsg(
                this,
                MsgType.GuideVisible,
                [GuideType.Ammo, hero.Transform, crate.Transform]
            );
        for (var i = 0; i < 8; i++)
        {
            enemyGuideLs.Add(NewEnemyGuide());
            enemyHpLs.Add(NewEnemyHpBar());
        }
    }

    private T Add<T>(T widget, bool visible = false)
        where T : Holdout.Toolkit.GObject
    {
        widget.Visible = visible;
        pCom.AddChild(widget);
        return widget;
    }

    // Placed about its centre: the spread drawn around the point above the enemy is to both sides of it. It
    // goes in under the objective banner, however late it is made, so that the hits of a fight high on the
    // screen never hide the banner's words.
    private HUD.UI_DamageShow NewDamageShow()
    {
        var number = Add(HUD.UI_DamageShow.CreateInstance()!);
        number.SetPivot(0.5f, 0.5f, asAnchor: true);
        pCom.SetChildIndex(number, pCom.GetChildIndex(pCom.m_LevelGoal));
        return number;
    }

    private HUD.UI_GetItem NewGainIcon() => Add(HUD.UI_GetItem.CreateInstance()!);

    // Placed and scaled about its centre, as the layout's own guides are: the edge point it is given is
    // where the marker's middle belongs. It goes in under the objective banner, however late it is made, so
    // that a row of markers along the top edge neither hides the banner's words nor covers the hero's HP panel.
    private HUD.UI_Guide NewEnemyGuide()
    {
        var guide = Add(HUD.UI_Guide.CreateInstance()!);
        guide.SetPivot(0.5f, 0.5f, asAnchor: true);
        pCom.SetChildIndex(guide, pCom.GetChildIndex(pCom.m_LevelGoal));
        return guide;
    }

    private HUD.UI_RoleHP NewEnemyHpBar()
    {
        var bar = NewHpBar();
        bar.m_HpType.SelectedPage = "Enemy";
        return bar;
    }

    // Centred and scaled about its middle, as the hero's bar in the layout is: the point it is given is
    // straight above its unit, and a boss's wider bar grows to both sides. It goes in under the lowest damage
    // number and the objective banner, however late it is made, so that neither the figure of a hit nor the
    // banner is hidden behind the bar of an enemy.
    private HUD.UI_RoleHP NewHpBar()
    {
        var bar = Add(HUD.UI_RoleHP.CreateInstance()!);
        bar.SetPivot(0.5f, 0.5f, asAnchor: true);
        Holdout.Toolkit.GObject under =
            damageShowLs.Count > 0
                ? damageShowLs.MinBy(d => pCom.GetChildIndex(d))!
                : pCom.m_LevelGoal;
        pCom.SetChildIndex(bar, pCom.GetChildIndex(under));
        return bar;
    }

    private HUD.UI_DamageShow GetDamageShow()
    {
        var number = damageShowLs.Find(static d => d.IsFree());
        if (number is null)
            damageShowLs.Add(number = NewDamageShow());
        number.Visible = true;
        // The newest number goes over the older ones still rising, so the last hit of a burst on a crowd
        // reads whole instead of under the figures before it; it stays under the objective banner.
        pCom.SetChildIndex(number, pCom.GetChildIndex(pCom.m_LevelGoal) - 1);
        return number;
    }

    private HUD.UI_RoleHP GetEnemyHpBar()
    {
        var bar = enemyHpLs.Find(static b => b.IsFree());
        if (bar is null)
            enemyHpLs.Add(bar = NewEnemyHpBar());
        return bar;
    }

    /// <summary>The last free guide of the list wins.</summary>
    private HUD.UI_Guide GetEnemyGuide()
    {
        var guide = enemyGuideLs.FindLast(static g => g.IsFree());
        if (guide is null)
            enemyGuideLs.Add(guide = NewEnemyGuide());
        return guide;
    }

    private HUD.UI_GetItem GetAniLoader()
    {
        var icon = loaders.Find(static l => !l.IsAni());
        if (icon is null)
            loaders.Add(icon = NewGainIcon());
        return icon;
    }

    /// <summary>[0] <see cref="GuideType"/>, [1] where the line starts (the hero), [2] the target.</summary>
    private void GuideVisible(List<object> p)
    {
        if (p.Count < 3)
            return;
        var type = p[0] switch
        {
            GuideType t => (int)t,
            int i => i,
            _ => -1,
        };
        var guide = (GuideType)type switch
        {
            GuideType.Zombie => GetEnemyGuide(),
            GuideType.Portal => pCom.m_endingGuide,
            GuideType.Ammo => pCom.m_gunGuide,
            _ => null,
        };
        if (guide is null)
            return;
        guide.hostObjTrans = p[1] as Transform;
        guide.SetTarget(p[2] as Transform);
    }

    /// <summary>[0] unit, [2] maximum, [3] always show.</summary>
    private HUD.UI_RoleHP RookieFightBeginHpBar(FightUnit unit, float max, bool alwaysShow)
    {
        var bar = NewHpBar();
        bar.Init(unit, max, alwaysShow);
        rookieHpLs.Add(bar);
        return bar;
    }

    private void RookieFightBeginHpBar(List<object> p)
    {
        if (p.Count > 3 && p[0] is FightUnit unit)
            RookieFightBeginHpBar(unit, AsFloat(p[2]), p[3] is true);
    }

    // A loop rather than a search by a lambda: every hit looks a bar up, and the lambda would hold the host.
    private static HUD.UI_RoleHP? BarOf(List<HUD.UI_RoleHP> bars, FightUnit host)
    {
        foreach (var bar in bars)
            if (bar.host == host)
                return bar;
        return null;
    }

    /// <summary>[0] unit, [1] new HP, [2] maximum, [3] always show.</summary>
    private void RookieFightOnHitHpBar(List<object> p)
    {
        if (p.Count < 4 || p[0] is not FightUnit unit)
            return;
        var bar =
            BarOf(rookieHpLs, unit) ?? RookieFightBeginHpBar(unit, AsFloat(p[2]), p[3] is true);
        bar.Change(AsFloat(p[1]), p[3] is true, 0.1f, 1f);
    }

    /// <summary>[0] enemy, [1] HP, [2] maximum, [3] the hero's target (the bar stays up).</summary>
    private void EnemyOnHitHpBar(List<object> p)
    {
        if (p.Count < 4 || p[0] is not FightUnit enemy)
            return;
        var targeted = p[3] is true;
        var bar = BarOf(enemyHpLs, enemy);
        if (bar is null)
        {
            bar = GetEnemyHpBar();
            bar.Init(enemy, AsFloat(p[2]), targeted);
        }
        bar.Change(AsFloat(p[1]), targeted, 0.2f, 0.5f);
    }

    private void EnemyCloseHpBar(List<object> p)
    {
        if (p.Count > 0 && p[0] is FightUnit enemy)
            BarOf(enemyHpLs, enemy)?.Close();
    }

    /// <summary>[0] enemy, [1] damage, [2] critical, [3] the enemy died.</summary>
    private void EnemyDamage(List<object> p)
    {
        if (p.Count > 3 && p[0] is FightUnit enemy)
            GetDamageShow().Init(enemy, AsFloat(p[1]), p[2] is true, p[3] is true, false);
    }

    private void EnemyHeal(List<object> p)
    {
        if (p.Count > 1 && p[0] is FightUnit enemy)
            GetDamageShow().Init(enemy, AsFloat(p[1]), false, false, true);
    }

    private void EnemyInspiration(List<object> p)
    {
        if (p.Count > 0 && p[0] is FightUnit enemy)
            GetDamageShow().Init(enemy);
    }

    /// <summary>A bar over every pickup of the level that takes time to pick up, in the director's order.</summary>
    // The bars go in under the objective banner: a police car near the top of the screen carries its bar
    // up there, and the banner's words stay readable over it.
    private void InitPickupItem()
    {
        if (LevelManager.Instance is not { } director)
            return;
        foreach (var item in director.MedkitLs)
        {
            var bar = Add(HUD.UI_PickupItem.CreateInstance()!, visible: true);
            pCom.SetChildIndex(bar, pCom.GetChildIndex(pCom.m_LevelGoal));
            bar.Init(item, item.pickupTime, 0);
            pickupItemLs.Add(bar);
        }
    }

    /// <summary>[0] the hero stepped on (true) or off (false), [1] the item: its bars fill or empty.</summary>
    private void PickupItem(List<object> p)
    {
        if (p.Count < 2 || p[0] is not bool entered || p[1] is not Item item)
            return;
        foreach (var bar in pickupItemLs)
        {
            if (bar.host != item)
                continue;
            if (entered)
                bar.StartPickup();
            else
                bar.Reset();
        }
    }

    private static float AsFloat(object? value) =>
        value switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            uint u => u,
            _ => 0f,
        };
}
