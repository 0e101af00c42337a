/*
 * Gives battle tests their common setup, a way to place units, and two test doubles. xUnit builds
 * a new instance for each test, so the constructor clears what an earlier test left and Dispose
 * tears down after it. RecordingFront stands in as BattleFront.Current and turns the battle's
 * requests into short strings, which tests compare word for word and in order.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.Battle;

/// <summary>A battle from a clean slate: no clock, no director, a front that records what the battle asks of it.</summary>
public abstract class BattleTest : GameTest
{
    protected readonly RecordingFront Front = new();

    protected BattleTest()
    {
        Singleton<LockstepManager>.DestroyInstance();
        // Destroying the clock takes its BuffManager along; this call covers one that exists
        // without a clock.
        Singleton<BuffManager>.DestroyInstance();
        BattleFront.Current = Front;
    }

    public override void Dispose()
    {
        Singleton<LockstepManager>.DestroyInstance();
        BattleFront.Reset();
        base.Dispose();
    }

    protected static T Spawn<T>(Vector3 at = default)
        where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        // The position is set before the component is added, so the component finds its object
        // already in place.
        obj.Transform.Position = at;
        return obj.AddComponent<T>();
    }
}

/// <summary>A unit that takes every hit at face value.</summary>
public sealed class Dummy : FightUnit
{
    public readonly List<AttackInfo> Hits = new();

    public override bool OnHit(AttackInfo attackInfo)
    {
        Hits.Add(attackInfo);
        // HP may fall below zero and no death is set here; a test that needs a dead unit sets
        // IsDeath itself.
        HP -= attackInfo.Damage;
        return true;
    }
}

public sealed class RecordingFront : IBattleFront
{
    public readonly List<string> Calls = new();

    /// <summary>Each effect shown, with where; each is a bare object, so it can be scaled.</summary>
    public readonly List<(int Id, Vector3 At)> Effects = new();
    public int NewestLevel;
    public bool SettlementOpen;

    public void ShowUI(string package, string name) => Calls.Add("show " + name);

    public void HideUI(string name) => Calls.Add("hide " + name);

    public void PushUI(string package, string name)
    {
        Calls.Add("push " + name);
        // Once the settlement has been pushed this stays true; later pushes of other screens don't
        // clear it.
        SettlementOpen |= name == "Settlement";
    }

    public void SetGuide(uint step, Vector3 pos) => Calls.Add($"guide {step}");

    public bool HasSettlement => SettlementOpen;

    public void SetSettlementType(
        string type,
        bool isSuperLevel,
        List<CommodityInfo>? luckyRewards
    ) => Calls.Add("settlement " + type);

    /// <summary>
    /// Null and empty id lists both print as [], as in "settle 101 True [50,60] []".
    /// </summary>
    public void PveSettleReq(
        int levelId,
        bool success,
        uint[]? killedMonsterIds,
        uint[]? surpriseIds
    ) =>
        Calls.Add(
            $"settle {levelId} {success} [{string.Join(",", killedMonsterIds ?? [])}] [{string.Join(",", surpriseIds ?? [])}]"
        );

    public void SaveSurpriseInfo(uint[] surpriseIds) =>
        Calls.Add($"save surprises {string.Join(",", surpriseIds)}");

    public void AddCommodity(uint type, uint id, uint level, uint count) =>
        Calls.Add($"add {type} {id} {level} {count}");

    public int CurLevelId => NewestLevel;

    public SceneObject? ShowEffect(
        int id,
        Vector3 pos,
        Quaternion rot,
        bool autoPlay,
        bool autoReturn
    )
    {
        Calls.Add($"effect {id}");
        Effects.Add((id, pos));
        // The name carries the id, so ReturnEffect logs "return effect 42" for the object made by
        // "effect 42".
        return new SceneObject($"effect {id}");
    }

    public void ReturnEffect(SceneObject effect) => Calls.Add("return " + effect.Name);
}
