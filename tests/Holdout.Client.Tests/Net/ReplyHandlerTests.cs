/*
 * Drives the network client against a fake server and checks what each reply does to the messages,
 * the interface, the profile and the battle director. Every test first takes a connected fixture
 * and peer, then sets the profile values it needs, sends requests and pushes replies that carry
 * the request's id. The client and profile are reached through static members of ClientFixture, so
 * the setup has to come after the connection. Simple request and reply pairs sit in one table run
 * by a theory; replies with state or ordering of their own have separate tests. Answer performs
 * the usual send, reply and wait cycle.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// What the account, hero, weapon, team and battle replies do with their result code, against a scripted peer:
/// the message each success announces with the arguments kept for it, the toasts, and silence on a refusal.
/// </summary>
public sealed class ReplyHandlerTests
{
    /// <summary>
    /// The theory listens to these types alone, so a case that expects a message of another type
    /// has to add it here or the message goes unseen. The order in this list does not matter,
    /// because lines are recorded as messages are raised.
    /// </summary>
    private static readonly MsgType[] Announced =
    [
        MsgType.AddCommoditySuccess,
        MsgType.UseProp,
        MsgType.ChangeNickname,
        MsgType.BindAccount,
        MsgType.UpdateHeadInfo,
        MsgType.UpdateHeadRedPoint,
        MsgType.UnlockRole,
        MsgType.UpgradeRole,
        MsgType.ChangeWeapon,
        MsgType.UpdateWeapon,
        MsgType.UpdateWeaponSkill,
        MsgType.GetTeams,
        MsgType.UnlockTeam,
        MsgType.Revive,
        MsgType.OpenStoneSettlementBox,
        MsgType.UpdateGachaInfo,
    ];

    /// <summary>One request, the reply it gets, and what must follow: a message line and the interface calls.</summary>
    public sealed record Case(
        string Name,
        Action<NetworkManager> Send,
        CMD_CS_ID Reply,
        Func<IReply> Ack,
        int Code,
        string[] Messages,
        string[] Calls
    );

    /// <summary>
    /// Reward for the lucky pick case, which Line prints as "1x30" from Type and Count; Level does
    /// not show in the expected text.
    /// </summary>
    private static readonly CommodityInfo Box = new()
    {
        Type = 1,
        Count = 30,
        Level = 1,
    };

    /// <summary>
    /// The theory receives names instead of the cases themselves, since a case holds delegates
    /// while a string is plain data a test runner can display and pass on. The test finds its case
    /// again by name, so names must be unique.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases().Select(c => c.Name)];

    /// <summary>
    /// Builds the whole table afresh on each call: a success and a refusal from every Both entry,
    /// followed by the extra cases. Replies are made through a factory, so no case writes its
    /// result code into a reply object used by another.
    /// </summary>
    private static IEnumerable<Case> Cases()
    {
        // Cast to int so that the expected "error ..." lines print the number, as the recorder
        // does, and not the enum name.
        const int refused = (int)RetCode.RetErrInternal;
        // Turns one request into two cases. "use prop" gives "use prop" with code 0 and the
        // message "UseProp 1003 1", and "use prop refused" with the refusal code and no message.
        // An empty message means that success announces nothing, and an omitted call list means
        // the interface must stay untouched.
        IEnumerable<Case> Both(
            string name,
            Action<NetworkManager> send,
            CMD_CS_ID reply,
            Func<IReply> ack,
            string message,
            string[]? calls = null,
            string[]? refusedCalls = null
        )
        {
            yield return new(
                name,
                send,
                reply,
                ack,
                0,
                message == "" ? [] : [message],
                calls ?? []
            );
            // The message list is fixed as empty here, so every entry also demands that a refusal
            // announces nothing.
            yield return new(name + " refused", send, reply, ack, refused, [], refusedCalls ?? []);
        }

        var all = new[]
        {
            Both(
                "add commodity",
                n => n.AddCommodity(1, 0, 1, 100),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_ACK,
                () => new AddCommodityAck(),
                "AddCommoditySuccess"
            ),
            Both(
                "use prop",
                n => n.UseProp(1003, 1),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_ACK,
                () => new UsePropAck(),
                "UseProp 1003 1"
            ),
            Both(
                "rename",
                n => n.UpdateNickName(8, "Zed"),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_ACK,
                () => new SetNicknameAck(),
                "ChangeNickname",
                ["reminder 79"],
                [$"error {refused}"]
            ),
            Both(
                "gift code",
                n => n.RedeemToken("ABC"),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_ACK,
                () => new TokenExchangeAck(),
                "",
                ["open Congratulation"],
                [$"error {refused}"]
            ),
            Both(
                "bind",
                n => n.BindPlatformAccount("u"),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_ACK,
                () => new BindPlatformAccountAck(),
                "BindAccount",
                ["reminder 82"]
            ),
            Both(
                "unlock hero",
                n => n.UnlockRole(3),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_ACK,
                () => new UnlockRoleAck(),
                "UnlockRole 3"
            ),
            Both(
                "upgrade hero",
                n => n.UpgradeRole(3),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_ACK,
                () => new UpgradeRoleAck(),
                "UpgradeRole 3"
            ),
            Both(
                "equip weapon",
                n => n.ChangeWeapon(2001),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_ACK,
                () => new ChangeWeaponAck(),
                "ChangeWeapon 2001"
            ),
            Both(
                "upgrade weapon",
                n => n.UpgradeWeapon(2001),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_ACK,
                () => new UpgradeWeaponAck(),
                "UpdateWeapon 2001",
                refusedCalls: ["reminder 11"]
            ),
            Both(
                "upgrade weapon skill",
                n => n.UpgradeWeaponSkillLevel(2001, 7, 2),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_ACK,
                () => new UpgradeWeaponSkillAck(),
                "UpdateWeaponSkill 7:Int32 2:Int32"
            ),
            Both(
                "unlock team",
                n => n.UnlockTeam(4),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_ACK,
                () => new UnlockTeamAck(),
                "UnlockTeam 4"
            ),
            Both(
                "teams",
                n => n.GetTeams(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_ACK,
                () => new GetTeamsAck(),
                "GetTeams"
            ),
            Both(
                "revive",
                n => n.Revive(true),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_ACK,
                () => new ReviveAck(),
                "Revive"
            ),
            Both(
                "lucky pick",
                n => n.LuckySelect(2),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_ACK,
                () => new LuckySelectAck { Info = Box },
                "OpenStoneSettlementBox 2:Int32 1x30"
            ),
            Both(
                "pre-battle roll",
                n => n.GetPreBattleGacha(105),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_ACK,
                () => new GetPreBattleGachaAck { GachaId = 6, FreeGachaTimestamp = 1_750_000_000 },
                "UpdateGachaInfo"
            ),
            Both(
                "explore",
                n => n.EliteLevelExplore(10105),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_ACK,
                () => new EliteLevelExploreAck(),
                "",
                ["open Congratulation"]
            ),
        };
        // Result codes that Both cannot express, because it tries a single refusal code. The two
        // bind codes expect toasts 83 and 84, whereas the general bind refusal expects none; code
        // 119 on a weapon upgrade expects the same toast 11 as the general refusal.
        var extra = new[]
        {
            new Case(
                "bind, already bound",
                n => n.BindPlatformAccount("u"),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_ACK,
                () => new BindPlatformAccountAck(),
                (int)RetCode.RetErrAvatarAccountHasBind,
                [],
                ["reminder 83"]
            ),
            new Case(
                "bind, account exists",
                n => n.BindPlatformAccount("u"),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_ACK,
                () => new BindPlatformAccountAck(),
                (int)RetCode.RetErrAvatarAccountHasExist,
                [],
                ["reminder 84"]
            ),
            new Case(
                "upgrade weapon, top level",
                n => n.UpgradeWeapon(2001),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_ACK,
                () => new UpgradeWeaponAck(),
                119,
                [],
                ["reminder 11"]
            ),
        };
        return all.SelectMany(c => c).Concat(extra);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_reply_announces_its_success_with_the_kept_arguments_and_a_refusal_only_its_own_text(
        string name
    )
    {
        // Single throws on a missing or repeated name, so a duplicate in the table fails here
        // instead of silently testing the first match.
        var c = Cases().Single(x => x.Name == name);
        var (f, peer) = WireAndSettleTests.Connected();
        // Both names are real variables, not discards, which is why the second needs an extra
        // underscore. Disposal runs in reverse at the end of the test: the peer first, then the
        // fixture.
        using var _ = f;
        using var __ = peer;
        var messages = new List<string>();
        // Listening starts after the connection is up, so messages raised while connecting stay
        // out of the list.
        foreach (var type in Announced)
            ClientFixture.Listen(type, p => messages.Add(Line(type, p)));

        Answer(peer, c.Send, c.Reply, Ack(c.Ack(), c.Code));

        // Whole lists are compared, so an extra, missing or reordered entry fails, and a refusal
        // must leave the message list empty.
        Assert.Equal(c.Messages, messages);
        Assert.Equal(c.Calls, f.Ui.Calls);
        // Applies to refusals as well: whatever loading indicator the request showed must be gone
        // once the reply is handled.
        Assert.Equal(0, f.Ui.Loading);
    }

    [Fact]
    public void The_head_replies_write_only_their_own_record_and_the_marks_send_their_type()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        var info = ClientFixture.Profile.BaseInfo!;
        // Both marks start set, so clearing one can be told apart from clearing both, and frame 4
        // is the known value that the refused change further down must leave alone.
        info.HasNewHeadIcon = info.HasNewHeadFrame = true;
        info.CurHeadFrameId = 4;

        var mark = Answer(
            peer,
            n => n.MarkHeadInfo(true),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_ACK,
            new MarkNewHeadInfoAck()
        );
        // MarkHeadInfo(true) travels as type 0 and clears the icon mark; MarkHeadInfo(false)
        // travels as type 1 and clears the frame mark.
        Assert.Equal(0u, ProtoWire.Deserialize<MarkNewHeadInfoReq>(mark.Payload).Type);
        Assert.Equal((false, true), (info.HasNewHeadIcon, info.HasNewHeadFrame));

        mark = Answer(
            peer,
            n => n.MarkHeadInfo(false),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_ACK,
            new MarkNewHeadInfoAck()
        );
        Assert.Equal(1u, ProtoWire.Deserialize<MarkNewHeadInfoReq>(mark.Payload).Type);
        Assert.False(info.HasNewHeadFrame);

        Answer(
            peer,
            n => n.ChangeHeadIcon(12),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_ACK,
            new ChangeHeadIconAck()
        );
        Answer(
            peer,
            n => n.ChangeHeadFrame(9),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_ACK,
            new ChangeHeadFrameAck { RetCode = (int)RetCode.RetErrInternal }
        );
        // The icon reply was sent without an icon id, so 12 can come only from the request. Frame
        // 9 was refused, so 4 remains.
        Assert.Equal((12u, 4u), (info.CurHeadIconId, info.CurHeadFrameId));
    }

    [Fact]
    public void Each_hero_change_applies_the_hero_of_its_own_request()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        // Both requests go out before either is answered. If the client remembered just the latest
        // hero, the first reply would apply 3 and the check for 2 would fail.
        ClientFixture.Client.ChangeRole(2);
        var first = peer.Read();
        ClientFixture.Client.ChangeRole(3);
        var second = peer.Read();

        // The reply reuses the id of the first request, which is what ties it to hero 2 while the
        // second request is still pending.
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_ACK, new ChangeRoleAck(), first.Head.Id);
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.PendingCount == 1));
        Assert.Equal(2u, ClientFixture.Profile.BaseInfo!.CurRoleId);

        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_ACK,
            new ChangeRoleAck { RetCode = (int)RetCode.RetErrInternal },
            second.Head.Id
        );
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.PendingCount == 0));
        // Hero 3 was refused, so the hero set by the first reply stays.
        Assert.Equal(2u, ClientFixture.Profile.BaseInfo!.CurRoleId);
    }

    [Fact]
    public void The_request_fields_carry_what_the_replies_do_not_need_kept()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        // Equals 1,099,511,627,779, which does not fit in 32 bits; an id cut to 32 bits on the way
        // would arrive as 3.
        const ulong bigId = (1UL << 40) + 3;

        ClientFixture.Client.UpdateNickName(bigId, "Zed");
        var rename = ProtoWire.Deserialize<SetNicknameReq>(peer.Read().Payload);
        ClientFixture.Client.UpgradeWeaponSkillLevel(2001, 7, 2);
        var skill = ProtoWire.Deserialize<UpgradeWeaponSkillReq>(peer.Read().Payload);
        ClientFixture.Client.LuckySelect(2);
        var lucky = peer.Read();

        Assert.Equal((bigId, "Zed"), (rename.AvatarId, rename.Name));
        // The 7 passed between these two values is not among the fields checked here; it reappears
        // in the announced line "UpdateWeaponSkill 7:Int32 2:Int32".
        Assert.Equal((2001u, 2u), (skill.Id, skill.Index));
        // The chosen 2 is not sent at all, so the 2 in "OpenStoneSettlementBox 2:Int32 1x30" has
        // to come from what the client kept with the request.
        Assert.Empty(lucky.Payload);
    }

    [Fact]
    public void Short_energy_asks_for_the_energy_good_and_a_started_battle_uses_the_roll_held_before()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        // The roll already held before the battle; the successful start below must use it up.
        ClientFixture.Profile.BaseInfo!.CurPreBattleGachaId = 6;

        // The refusal makes the client send a shop query at once, so a request is still pending
        // afterwards. With settled set to false the wait ends as soon as that query reaches the
        // peer.
        Answer(
            peer,
            n => n.PveStartGame(105, false, false),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK,
            new PveStartGameAck { RetCode = (int)RetCode.RetErrAvatarMaterialNotEnough },
            settled: false
        );
        var query = peer.Read();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ, query.Command);
        // A missing id list is treated as empty, so it fails as a plain mismatch with 5 and not as
        // a null error.
        Assert.Equal([5u], ProtoWire.Deserialize<QueryShopInfoReq>(query.Payload).Ids ?? []);
        Assert.Empty(f.Battle.Entered);

        // The query needs its reply before the next Answer, which waits for no pending requests at
        // all. The push is processed while that later call pumps the client.
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_ACK,
            new QueryShopInfoAck(),
            query.Head.Id
        );
        Answer(
            peer,
            n => n.PveStartGame(105, false, false),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK,
            new PveStartGameAck { GachaId = 0 }
        );
        // The reply brings gacha id 0, yet the battle is entered with 6, the roll held beforehand.
        // Afterwards the held roll is back to 0, so it cannot serve a second battle.
        Assert.Equal([(105, 6u)], f.Battle.Entered);
        Assert.Equal(0u, ClientFixture.Profile.BaseInfo!.CurPreBattleGachaId);
        Assert.Contains("close GuideUI", f.Ui.Calls);
    }

    /// <summary>
    /// Only the first row meets both conditions, level 102 settled while 103 is newest, and ends
    /// with weapon 1. The other rows break one condition each, a newest level of 104 or a settled
    /// level of 103, and keep weapon 2.
    /// </summary>
    [Theory]
    [InlineData(102, 103, 1)]
    [InlineData(102, 104, 2)]
    [InlineData(103, 103, 2)]
    public void Settling_the_second_level_while_the_third_is_newest_hands_the_lobby_hero_the_main_gun(
        int level,
        uint newest,
        int weapon
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        ClientFixture.Profile.BaseInfo!.CurLevelId = newest;
        // The profile and the local save both start at 2, so a switch to 1 that reaches just one
        // of them is caught by the paired check below.
        ClientFixture.Profile.CurWeapon = 2;
        LocalSaveManager.Save(SaveType.MainWeapon, 2);

        Answer(
            peer,
            n => n.PveSettleReq(level, false, null, null),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_ACK,
            new PveSettleAck()
        );

        Assert.Equal(
            (weapon, weapon),
            (ClientFixture.Profile.CurWeapon, LocalSaveManager.Load(SaveType.MainWeapon))
        );
        // The settlement reaches the battle director exactly once in every row, whether or not the
        // weapon changes.
        Assert.Single(f.Battle.Settled);
    }

    /// <summary>Sends a request, answers it with <paramref name="ack"/> and waits until it is handled.</summary>
    /// <summary>Sends a request, answers it from the peer and steps until it settles (or a follow-up goes out).</summary>
    internal static Frame Answer(
        FakeServer peer,
        Action<NetworkManager> send,
        CMD_CS_ID reply,
        IReply ack,
        bool settled = true
    )
    {
        // The next frame read is taken to be this request, so the peer must hold no unread frame
        // when Answer is called.
        send(ClientFixture.Client);
        var request = peer.Read();
        // The reply echoes the id of the request just read, since the client pairs the two by it.
        peer.Write(
            Frame
                .Plain(
                    reply,
                    request.Head.Id,
                    ProtoWire.SerializeObject(ack),
                    timeStamp: 1_750_000_000_000
                )
                .ToBytes()
        );
        // Normally the wait ends when nothing is pending, so a request left open by an earlier
        // step would fail it. With settled false, a follow-up frame waiting at the peer is enough.
        Assert.True(
            ClientFixture.Pump(() =>
                ClientFixture.Client.PendingCount == 0 || (!settled && peer.Available)
            )
        );
        // Handed back so that callers can decode what was actually sent, as the head mark checks
        // do.
        return request;
    }

    /// <summary>
    /// Writes the code into the given reply and returns that same object, so the reply passed in
    /// must not be shared between cases.
    /// </summary>
    private static IReply Ack(IReply ack, int code)
    {
        ack.RetCode = code;
        return ack;
    }

    /// <summary>
    /// Renders a message as its type name followed by its arguments. An int gets a suffix and a
    /// uint does not, so 7 becomes "7:Int32" while 1003u becomes "1003"; a handler that switches
    /// between the two types fails the comparison even if the number is equal. A message without
    /// arguments is the type name alone, and a null argument would throw in the last arm.
    /// </summary>
    private static string Line(MsgType type, IEnumerable<object> p) =>
        string.Join(
            " ",
            [
                type.ToString(),
                .. p.Select(x =>
                    x switch
                    {
                        uint u => u.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        int i => $"{i}:Int32",
                        CommodityInfo ci => $"{ci.Type}x{ci.Count}",
                        _ => x.ToString()!,
                    }
                ),
            ]
        );
}
