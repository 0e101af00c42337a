using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

/// <summary>Records what the server client asks of the interface.</summary>
internal sealed class RecordingUi : INetworkUi
{
    public List<string> Calls { get; } = [];

    public int Loading { get; private set; }

    public Action? LastConfirm { get; private set; }

    public bool LastCloseHidden { get; private set; }

    public void ShowLoading() => Loading++;

    /// <summary>
    /// Stops at zero: one show followed by two hides ends at 0, not -1.
    /// </summary>
    public void HideLoading() => Loading = Math.Max(0, Loading - 1);

    public void ShowReminder(int textId) => Calls.Add($"reminder {textId}");

    public void ShowReminderText(string text) => Calls.Add($"reminder '{text}'");

    public void ShowNetworkError(int retCode) => Calls.Add($"error {retCode}");

    public void ShowPopWindow(
        int titleTextId,
        int contentTextId,
        Action confirm,
        bool hideCloseButton
    )
    {
        Calls.Add($"pop {titleTextId} {contentTextId}");
        LastConfirm = confirm;
        LastCloseHidden = hideCloseButton;
    }

    public void ShowUpdateWindow(bool forced) => Calls.Add($"update {forced}");

    /// <summary>Every window opened with the arguments it was handed, in order.</summary>
    public List<(string Name, object?[] Args)> Opened { get; } = [];

    public void OpenWindow(string name, params object?[] args)
    {
        // The line holds the name alone, so "open Congratulation" matches whatever arguments came
        // along; those go to Opened.
        Calls.Add($"open {name}");
        Opened.Add((name, args));
    }

    public void UpdateWindow(string name, params object?[] args) => Calls.Add($"update {name}");

    /// <summary>
    /// Stays false even after OpenWindow, so callers take their not-open path.
    /// </summary>
    public bool IsOpen(string name) => false;

    public void CloseWindow(string name) => Calls.Add($"close {name}");

    public void PopUI() => Calls.Add("pop");

    public void UpdateLanguage(int language) { }
}

/// <summary>Records battles entered and settled.</summary>
internal sealed class RecordingBattle : IBattleDirector
{
    public List<(int Level, uint Gacha)> Entered { get; } = [];

    public List<(bool Success, List<CommodityInfo> Rewards)> Settled { get; } = [];

    public int KillMonsterNum => 12;

    public int KillBossNum => 1;

    /// <summary>
    /// The two flags are dropped; a test can compare just the level and the gacha id.
    /// </summary>
    public void EnterPVEGame(int levelId, uint gachaId, bool experienceWeapon, bool isSuperLevel) =>
        Entered.Add((levelId, gachaId));

    public void PVESettle(
        bool success,
        List<CommodityInfo> rewards,
        List<CommodityInfo> luckyRewards
    ) => Settled.Add((success, rewards));
}
