/*
 * Checks the account requests over a real client connection: renaming, heads and frames, binding,
 * using items, news and quests. Each test starts its own server, logs in under its own identity
 * and wraps the request it repeats in a local function. Where a test needs a special profile, a
 * first login creates it, that connection is closed, Edit changes the stored profile, and a second
 * login plays on the result. Refusals are often followed by a request that succeeds, which shows
 * that the refusal used nothing up.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public class AccountTests
{
    [Fact]
    public void A_name_changes_once_a_week_and_must_be_a_name()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "namer");
        Answer<SetNicknameAck> Rename(string name) =>
            client.Call<SetNicknameAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_REQ,
                new SetNicknameReq { Name = name, AvatarId = 1 }
            );

        // A name of 200 characters and a blank one get the same code. Neither uses up the weekly
        // change, since the rename to Wren right after them succeeds.
        Assert.Equal((int)RetCode.RetErrAvatarSensitiveWords, Rename(new string('x', 200)).Code);
        Assert.Equal((int)RetCode.RetErrAvatarSensitiveWords, Rename("  ").Code);
        var renamed = Rename("Wren");
        Assert.Equal(
            "Wren",
            renamed
                .Push<AvatarBaseInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF)
                .Info!.NickName
        );
        // The code speaks of a repeated nickname, but it is the week's wait that refuses here: the
        // same name passes once exactly seven days have gone by.
        Assert.Equal((int)RetCode.RetErrAvatarRepeatedNickname, Rename("Moss").Code);
        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(0, Rename("Moss").Code);
    }

    [Fact]
    public void Heads_and_frames_need_their_items()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "wearer");
        // Item 31000 is what frame 1000 needs; without it the frame is refused below although it
        // is in the table.
        server.Edit("wearer", p => p.MoneyInfo!.Props.RemoveAll(x => x.Id == 31000));
        using var client = server.Connect();
        ServerFixture.LogIn(client, "wearer");
        int Head(uint id) =>
            client
                .Call<ChangeHeadIconAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_REQ,
                    new ChangeHeadIconReq { Id = id }
                )
                .Code;
        int Frame(uint id) =>
            client
                .Call<ChangeHeadFrameAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_REQ,
                    new ChangeHeadFrameReq { Id = id }
                )
                .Code;

        // Head 1 and frame 1001 come with a new player; frame 1000's item was taken; 77 is in neither table.
        Assert.Equal(0, Head(1));
        Assert.NotEqual(0, Head(77));
        Assert.Equal(0, Frame(1001));
        Assert.NotEqual(0, Frame(1000));
        Assert.NotEqual(0, Frame(77));
        Assert.Equal(
            0,
            client
                .Call<MarkNewHeadInfoAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ,
                    new MarkNewHeadInfoReq { Type = 1 }
                )
                .Code
        );
    }

    /// <summary>
    /// Both flags are set first, so each case shows one cleared and the other left alone: type 0
    /// gives (false, true), type 1 gives (true, false).
    /// </summary>
    [Theory]
    [InlineData(0u, false, true)] // the icons were seen
    [InlineData(1u, true, false)] // the frames were seen
    public void A_head_mark_clears_only_its_own_flag(uint type, bool icon, bool frame)
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "marker");
        server.Edit("marker", p => p.BaseInfo!.HasNewHeadIcon = p.BaseInfo.HasNewHeadFrame = true);
        using (var client = server.Connect())
        {
            ServerFixture.LogIn(client, "marker");
            client.Call<MarkNewHeadInfoAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ,
                new MarkNewHeadInfoReq { Type = type }
            );
        }
        // Read through a new connection, so the flags come from the profile the server kept and
        // not from the reply to the mark.
        using var again = server.Connect();
        var info = ServerFixture.LogIn(again, "marker").BaseInfo!;
        Assert.Equal((icon, frame), (info.HasNewHeadIcon, info.HasNewHeadFrame));
    }

    [Fact]
    public void Binding_marks_the_account_once_and_never_takes_anothers_identity()
    {
        using var server = new ServerFixture();
        // This login only makes the identity exist. Its connection is closed before the bind, so
        // an identity counts as taken even while its owner is offline.
        using (var other = server.Connect())
            ServerFixture.LogIn(other, "taken");
        using var client = server.Connect();
        ServerFixture.LogIn(client, "binder");
        Answer<BindPlatformAccountAck> Bind(string id) =>
            client.Call<BindPlatformAccountAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_REQ,
                new BindPlatformAccountReq { UniqueId = id }
            );

        // The refused bind does not count as the account's one binding, because the next one still
        // goes through.
        Assert.Equal((int)RetCode.RetErrAvatarAccountHasExist, Bind("taken").Code);
        var bound = Bind("platform-7");
        // IsGuest is a number, not a yes or no: a bound account carries 2.
        Assert.Equal(
            2u,
            bound.Push<AvatarBaseInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF).Info!.IsGuest
        );
        // The identity is unused, so the refusal comes from the account being bound already.
        Assert.Equal((int)RetCode.RetErrAvatarAccountHasBind, Bind("platform-8").Code);
    }

    [Fact]
    public void Skip_tickets_are_spent_and_nothing_else_is()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "skipper");
        server.Edit("skipper", p => p.MoneyInfo!.Props.Add(new PropInfo { Id = 16, Count = 1 }));
        using var client = server.Connect();
        ServerFixture.LogIn(client, "skipper");
        Answer<UsePropAck> Use(uint id) =>
            client.Call<UsePropAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_REQ,
                new UsePropReq { Id = id, Count = 1 }
            );

        // Refused without touching the ticket, as the next use shows. The profile was given a
        // single ticket, so the use after that finds none left.
        Assert.NotEqual(0, Use(30001).Code);
        Assert.Equal(0, Use(16).Code);
        Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, Use(16).Code);
    }

    [Fact]
    public void News_opens_by_itself_until_read_and_quests_are_listed()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var profile = ServerFixture.LogIn(client, "reader");
        Assert.Equal(10, profile.BpQuestInfoes.Count); // five daily, five weekly
        CheckNewsAck Check() =>
            client
                .Call<CheckNewsAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_REQ, new CheckNewsReq())
                .Reply;

        var first = Check();
        Assert.Equal([1u, 2u], first.Infoes.Select(n => n.Id));
        // Show is 1 while the news should open by itself. Reading item 1 alone turns it to 0,
        // though item 2 is listed too and was never read.
        Assert.Equal(1, first.Show);
        // Id 99 is not among the two listed items, so marking it as read is an error and not a
        // silent success.
        Assert.NotEqual(
            0,
            client
                .Call<ReadNewsAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_NEWS_REQ,
                    new ReadNewsReq { Id = 99 }
                )
                .Code
        );
        Assert.Equal(
            0,
            client
                .Call<ReadNewsAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_NEWS_REQ,
                    new ReadNewsReq { Id = 1 }
                )
                .Code
        );
        Assert.Equal(0, Check().Show);
        var quests = client
            .Call<GetQuestListAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_REQ,
                new GetQuestListReq()
            )
            .Reply.QuestInfoes;
        Assert.Contains(quests, q => q.QuestId == 1);
    }
}
