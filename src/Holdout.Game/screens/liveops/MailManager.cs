namespace Holdout.Game;

/// <summary>
/// The mail keeper: a run-long list of mails and the flags that tell open screens, at most one message a frame,
/// that the list or the current mail changed. Nothing hands it mail yet, so it stays silent.
/// </summary>
public sealed class MailManager : PersistentSingleton<MailManager>, IMsgSender
{
    private readonly List<MailVO> mailData = new();
    private bool needUpdate;

    /// <summary>The keeper's list; screens hold this list, not a copy.</summary>
    public IReadOnlyList<MailVO> MailData => mailData;

    /// <summary>The id of the mail acknowledged last; 0 at start.</summary>
    public int CurrentMailID { get; set; }

    /// <summary>True when the last list held a mail not yet acknowledged.</summary>
    public bool HasAck { get; set; }

    /// <summary>When set, the next frame step announces that the current mail changed.</summary>
    public bool NeedUpdateItem { get; set; }

    public void AckMail(int mailID) => CurrentMailID = mailID;

    public void LoadMail() { }

    protected override void OnUpdate()
    {
        if (needUpdate)
        {
            needUpdate = false;
            MsgDispatcher.SendLogicMsg(this, MsgType.UpdateMailUI, new List<object>());
            return;
        }
        if (!NeedUpdateItem)
            return;
        NeedUpdateItem = false;
        MsgDispatcher.SendLogicMsg(this, MsgType.UpdateCurMailItem, new List<object>());
    }
}

/// <summary>One mail: times in seconds since 1970 UTC; title and content are a text id or the text itself.</summary>
public sealed class MailVO
{
    public int id;
    public int startTime;
    public int endTime;
    public string title = "";
    public string content = "";
    public bool isAck;
    public List<MailBonus> bonuses = new();
}

/// <summary>One attachment: the decimal id of a reward pool and a count.</summary>
public sealed class MailBonus
{
    public string id = "";
    public int count;
}
