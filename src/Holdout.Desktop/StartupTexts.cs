/*
 * Builds the messages for a failed start as fixed English text around a path the caller passes in;
 * the methods only format, so finding the cause and showing the text is left to the caller.
 */
namespace Holdout.Desktop;

/// <summary>What the player reads when the game cannot start: what happened, and what to do about it.</summary>
public static class StartupTexts
{
    public const string Title = "Holdout cannot start";

    public static string Unwritable(string folder) =>
        $"Holdout cannot write to its data folder:\n{folder}\n\nMake the folder writable, or start the game with --data and another folder.";

    public static string InUse(string folder) =>
        $"Holdout is already running on the data folder:\n{folder}\n\nClose the other copy of the game first.";

    public static string Damaged(string file) =>
        $"The account database is damaged:\n{file}\n\nIt has been left as it is. Put back a copy you kept, or move the file elsewhere to start again with a new account.";

    /// <summary>
    /// The reason is shown in parentheses exactly as given, so it should read well to a player.
    /// </summary>
    public static string Unopened(string file, string reason) =>
        $"Holdout cannot open its account database:\n{file}\n({reason})\n\nCheck that the disk is not full and the file can be read and written.";
}
