using Holdout.Contracts;
using Holdout.Game.Profile;

namespace Holdout.Drive;

/// <summary>
/// The cases of <c>./drive faults</c>, one after another on one account: a new player plays the first level,
/// then in the lobby each fault starts, the player taps the energy bar (a query whose reply opens a window) and
/// goes on as a player would (confirms the dialog the game offers, taps again when nothing came) until the
/// window opens. Then the fault must be over without a trace: a clean round needs no new login, the account
/// is as it was, in the game and in the server's store, and no error was logged but the ones the fault explains.
/// </summary>
public sealed class FaultRun(
    Action frame,
    FaultProxy proxy,
    ServerHandle server,
    LogWatch log,
    Watchdog watchdog,
    int seed,
    string? only,
    Func<string, bool>? photograph
)
{
    private const CMD_CS_ID Login = CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ;
    private const CMD_CS_ID Reply = CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_ACK;

    /// <summary>The push sent before the reply: the reply itself has no payload to cut into or garble.</summary>
    private const CMD_CS_ID ShopPush = CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF;

    /// <summary>Frames a case may take: several time-outs of the game's requests.</summary>
    private const int CaseFrames = 60 * 120;

    /// <summary>Frames of a bare lobby after which the player taps again.</summary>
    private const int TapAgainAfter = 180;

    private const string BrokenStream = "Broken frame stream";
    private const string Unreadable = "Unreadable";

    private readonly Random random = new(seed);

    private void Step()
    {
        frame();
        watchdog.Beat();
    }

    public int Run()
    {
        watchdog.Case = "first level";
        var road = new PlayRoad(104, Step, null);
        if (road.Run(60 * 90, 60 * 60 * 10) != 0)
        {
            Console.WriteLine($"faults: first level: FAILED, {road.Lines.LastOrDefault()}");
            return 1;
        }
        // The lobby's lessons of this level (the shop's, then the weapon's) are taken as done: their shade
        // would cover the energy bar the cases tap, a while into a case or at once.
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
        var finger = new LobbyFinger(Step);
        Console.WriteLine($"faults: {road.Lines.LastOrDefault()}, on {Screens.Key()}");
        var problem = finger.Round() ?? log.Unexpected([]).FirstOrDefault();
        if (problem is not null)
        {
            Console.WriteLine($"faults: lobby before faults: FAILED, {problem}");
            return 1;
        }
        var failed = 0;
        var cases = Cases()
            .Where(c => only is null || c.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        foreach (var fault in cases)
            failed += Run(fault, finger);
        Console.WriteLine($"faults: {failed} of {cases.Count} cases failed");
        return failed == 0 ? 0 : 1;
    }

    private IEnumerable<FaultCase> Cases()
    {
        yield return Relay("relay drops the reply's connection", FaultKind.Drop);
        foreach (var cut in new[] { 1, 3, 4, 16, 31 })
            yield return Relay($"reply cut after byte {cut}", FaultKind.Cut, bytes: cut);
        foreach (var cut in new[] { 32, 33 })
            yield return Relay(
                $"push cut after byte {cut}",
                FaultKind.Cut,
                bytes: cut,
                command: ShopPush
            );
        yield return Relay("push cut at a random byte", FaultKind.Cut, command: ShopPush);
        yield return new FaultCase(
            "push with flipped payload bytes",
            Recovery.Either,
            () => proxy.Arm(new ArmedFault(FaultKind.Flip, ShopPush, Bytes: 4)),
            null,
            Unreadable
        );
        // The head's other fields garbled: an id no request has, a command no handler has, a plain
        // payload flagged compressed, and a time stamp past the last date a calendar holds.
        yield return Relay("reply with a garbled id", FaultKind.Head, bytes: 23, length: 0x40);
        yield return Relay("reply with a garbled command", FaultKind.Head, bytes: 6, length: 0x40);
        yield return Relay(
            "reply garbled to compressed",
            FaultKind.Head,
            bytes: 15,
            length: 0x01,
            expected: Unreadable
        );
        yield return new FaultCase(
            "reply with a garbled time stamp",
            Recovery.Untouched,
            () => proxy.Arm(new ArmedFault(FaultKind.Head, Reply, Bytes: 24, Length: 0x7F))
        );
        foreach (var length in new uint[] { 16417, uint.MaxValue, 31, 0 })
            yield return Relay(
                $"reply claims {length} bytes",
                FaultKind.Oversize,
                length: length,
                expected: BrokenStream
            );
        yield return Relay(
            "compressed bomb of 12 MB",
            FaultKind.Bomb,
            bytes: 12 << 20,
            expected: Unreadable
        );
        yield return new FaultCase("relay drops while idle", Recovery.Silent, proxy.DropAll);
        yield return new FaultCase(
            "relay stalls",
            Recovery.Dialog,
            () => proxy.Stalled = true,
            () => proxy.Stalled = false
        );
        IDisposable? hold = null;
        yield return new FaultCase(
            "server stalls",
            Recovery.Dialog,
            () => hold = server.Hold(),
            () => hold?.Dispose()
        );
        yield return new FaultCase(
            "server stops and starts again",
            Recovery.Dialog,
            server.Stop,
            server.Restart
        );
        yield return new FaultCase(
            "server stops at once and starts again",
            Recovery.Silent,
            () =>
            {
                server.Stop();
                server.Restart();
            }
        );
        yield return Beside(
            "random bytes to the server",
            () => Garbage.RandomBytes(server.Port, Seed())
        );
        yield return Beside(
            "impossible lengths to the server",
            () => Garbage.HugeLengths(server.Port, Seed())
        );
        yield return Beside("half frames held open", () => Garbage.HalfFrames(server.Port, Seed()));
        yield return Beside(
            "noisy requests to the server",
            () => Garbage.NoisyRequests(server.Port, Seed())
        );
        yield return Beside(
            "a flood of 2000 idle connections",
            () => Garbage.Flood(server.Port, Seed(), 2000)
        );
        yield return new FaultCase(
            "reconnect after a flood that used up every descriptor",
            Recovery.Silent,
            () =>
            {
                using (var flood = Garbage.Flood(server.Port, Seed(), int.MaxValue))
                    flood.Wait();
                proxy.DropAll();
            }
        );
    }

    private int Seed() => random.Next();

    private FaultCase Relay(
        string name,
        FaultKind kind,
        int bytes = 0,
        uint length = 0,
        string? expected = null,
        CMD_CS_ID command = Reply
    ) =>
        new(
            name,
            Recovery.Silent,
            () => proxy.Arm(new ArmedFault(kind, command, bytes, length)),
            null,
            expected is null ? [] : [expected]
        );

    /// <summary>Garbage goes to the server beside the game, which must not notice.</summary>
    private static FaultCase Beside(string name, Func<Garbage> start)
    {
        Garbage? garbage = null;
        return new FaultCase(
            name,
            Recovery.Untouched,
            () =>
            {
                garbage = start();
                // Let the rubbish reach the server before the game's query does.
                Thread.Sleep(300);
            },
            () => garbage?.Dispose()
        )
        {
            AfterWindow = true,
        };
    }

    private int Run(FaultCase fault, LobbyFinger finger)
    {
        watchdog.Case = fault.Name;
        proxy.Disarm();
        var before = LobbyFinger.Account();
        var stored = LobbyFinger.StoredAccount(server.Folder);
        var logins = proxy.Sent(Login);
        var trip = new Trip();
        string? problem;
        try
        {
            problem = Play(fault, finger, trip, logins);
            if (problem is null)
            {
                // A fault beside the game goes on through this round too: the game must still need nothing.
                if (!fault.AfterWindow)
                    trip.End(fault);
                var clean = proxy.Sent(Login);
                problem =
                    finger.Round()
                    ?? (
                        proxy.Sent(Login) != clean
                            ? "the next clean round needed a new login"
                            : null
                    );
            }
        }
        catch (Exception e)
        {
            problem = $"threw {e}";
        }
        trip.End(fault);
        proxy.Arm(null);
        proxy.Stalled = false;
        var applied = proxy.Applied is { } a ? $" ({a})" : "";
        if (problem is null && LobbyFinger.Account() is var after && after != before)
            problem = $"the account changed: {before} -> {after}";
        if (
            problem is null
            && LobbyFinger.StoredAccount(server.Folder) is var kept
            && kept != stored
        )
            problem = $"the stored account changed: {stored} -> {kept}";
        if (log.Unexpected(fault.ExpectedErrors) is [var error, ..])
            problem ??= $"unexpected error: {error}";
        var relogins = proxy.Sent(Login) - logins;
        var how = fault.Recovery switch
        {
            Recovery.Dialog => "retried from the dialog",
            Recovery.Untouched => "not disturbed",
            _ => relogins > 0 ? "logged in again by itself" : "answered",
        };
        Console.WriteLine(
            problem is null
                ? $"faults: {fault.Name}: ok, {how}; {relogins} logins, {trip.Taps} taps, {trip.Frames} frames{applied}"
                : $"faults: {fault.Name}: FAILED, {problem}{applied}"
        );
        return problem is null ? 0 : 1;
    }

    /// <summary>What happened on the way through one fault.</summary>
    private sealed class Trip
    {
        public int Taps;
        public int Frames;
        public bool Dialog;
        public bool Ended;

        public void End(FaultCase fault)
        {
            if (Ended)
                return;
            Ended = true;
            fault.End?.Invoke();
        }
    }

    /// <summary>The fault starts, the player taps and goes on until the window is open and closed again.</summary>
    private string? Play(FaultCase fault, LobbyFinger finger, Trip trip, int logins)
    {
        fault.Start();
        trip.Taps += finger.TapEnergy() ? 1 : 0;
        var idle = 0;
        for (; trip.Frames < CaseFrames && !LobbyFinger.EnergyOpen; trip.Frames++)
        {
            if (LobbyFinger.RetryDialogOpen)
            {
                if (!trip.Dialog)
                    photograph?.Invoke($"faults_{Slug(fault.Name)}.png");
                trip.Dialog = true;
                // The fault is over once the game has said so; the player reads, then confirms.
                trip.End(fault);
                finger.Until(() => false, 30);
                finger.TapConfirm();
                continue;
            }
            idle = LobbyFinger.InLobby && LobbyFinger.Pending == 0 ? idle + 1 : 0;
            if (idle > TapAgainAfter)
            {
                idle = 0;
                trip.Taps += finger.TapEnergy() ? 1 : 0;
            }
            Step();
        }
        if (!LobbyFinger.EnergyOpen)
            return $"the energy window never opened ({Screens.Key()}, {LobbyFinger.Pending} pending)";
        return finger.Close()
            ?? Check(fault.Recovery, proxy.Sent(Login) - logins, trip.Dialog, trip.Taps);
    }

    private static string Slug(string name) =>
        string.Concat(name.Select(c => char.IsLetterOrDigit(c) ? c : '_'));

    /// <summary>Whether the game came through the way it should have.</summary>
    private static string? Check(Recovery recovery, int relogins, bool dialog, int taps) =>
        recovery switch
        {
            Recovery.Silent when dialog =>
                "the game asked the player, where it should have logged in again by itself",
            Recovery.Silent when relogins == 0 => "the game never logged in again",
            Recovery.Dialog when !dialog => "the login's dialog never showed",
            Recovery.Untouched when relogins > 0 || dialog || taps > 1 =>
                $"the game noticed: {relogins} logins, dialog {dialog}, {taps} taps",
            Recovery.Either when dialog => "the game asked the player",
            _ => null,
        };
}
