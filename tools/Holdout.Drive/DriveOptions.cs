namespace Holdout.Drive;

/// <summary>The flags every command takes, and a few that some do.</summary>
public sealed class DriveOptions
{
    public int Seed { get; private set; } = 1;

    /// <summary>The data folder; by default a fresh temporary one, so a run starts from nothing.</summary>
    public string? Data { get; private set; }

    /// <summary>
    /// The game's language as its settings store it, from <c>--lang en|zh|ja|ko</c>; null: the one the data
    /// folder already keeps, or the system's.
    /// </summary>
    public int? Language { get; private set; }

    /// <summary>Where pictures go; set, the command draws in a real window.</summary>
    public string? Shots { get; private set; }

    public string? Only { get; private set; }

    public int? Port { get; private set; }

    /// <summary>Whether the seed was given, so a command that runs several seeds runs just that one.</summary>
    public bool SeedGiven { get; private set; }

    /// <summary>The account a run starts from: <c>new</c>, or <c>advanced</c> (later levels cleared); null: both.</summary>
    public string? From { get; private set; }

    /// <summary>With <c>--quit lessons</c>, the road quits the game at each lesson step outside battles and starts it again.</summary>
    public bool QuitInLessons { get; private set; }

    /// <summary><c>--lessons</c> (no value): <c>./drive crash</c> kills once at every lesson step instead of at random.</summary>
    public bool AtEveryLesson { get; private set; }

    /// <summary><c>--fresh</c> (no value): <c>./drive battle</c> plays with the new player's hero and guns, never upgraded.</summary>
    public bool Fresh { get; private set; }

    /// <summary><c>--still</c> (no value): <c>./drive battle</c> never touches the joystick, for a hero who stands where it starts.</summary>
    public bool Still { get; private set; }

    /// <summary><c>--traps</c> (no value): <c>./drive battle</c> sets off the level's traps from the trap button, as a player would.</summary>
    public bool Traps { get; private set; }

    /// <summary><c>--sound</c> (no value): a command that plays the game prints the mix's levels every ten seconds (<see cref="SoundMeter"/>).</summary>
    public bool Sound { get; private set; }

    /// <summary>With <c>--advanced yes</c>, the play road also plays advanced levels as chapters are won.</summary>
    public bool Advanced { get; private set; }

    public Dictionary<string, string> Numbers { get; } = new(StringComparer.Ordinal);

    /// <summary>The game's four languages: the codes <c>--lang</c> takes, and the settings' ids of them.</summary>
    public static readonly (string Code, int Language)[] Languages =
    [
        ("en", 10),
        ("zh", 41),
        ("ja", 22),
        ("ko", 23),
    ];

    public static bool TryParse(
        ReadOnlySpan<string> args,
        out DriveOptions options,
        out string? problem
    )
    {
        options = new DriveOptions();
        problem = null;
        for (var i = 0; i < args.Length; i++)
        {
            var flag = args[i];
            if (flag == "--lessons")
            {
                // A switch: the crash run's plan of one kill at every lesson step.
                options.AtEveryLesson = true;
                continue;
            }
            if (flag == "--fresh")
            {
                // A switch: the battle run's hero who never spent what the campaign paid.
                options.Fresh = true;
                continue;
            }
            if (flag == "--still")
            {
                // A switch: the battle run's hero who never moves.
                options.Still = true;
                continue;
            }
            if (flag == "--traps")
            {
                // A switch: the battle run's hero who uses the traps it passes.
                options.Traps = true;
                continue;
            }
            if (flag == "--sound")
            {
                // A switch: the mix is measured as the game plays.
                options.Sound = true;
                continue;
            }
            if (!flag.StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
            {
                problem = $"'{flag}' needs a value";
                return false;
            }
            var value = args[++i];
            problem = options.Set(flag[2..], value);
            if (problem is not null)
                return false;
        }
        return true;
    }

    private string? Set(string name, string value)
    {
        switch (name)
        {
            case "seed" when int.TryParse(value, out var seed):
                Seed = seed;
                SeedGiven = true;
                return null;
            case "from" when value is "new" or "advanced":
                From = value;
                return null;
            case "data":
                Data = value;
                return null;
            case "lang" when Array.FindIndex(Languages, l => l.Code == value) is >= 0 and var i:
                Language = Languages[i].Language;
                return null;
            case "shots":
                Shots = value;
                return null;
            case "only":
                Only = value;
                return null;
            case "port" when int.TryParse(value, out var port) && port is > 0 and < 65536:
                Port = port;
                return null;
            case "advanced" when value is "yes" or "no":
                Advanced = value == "yes";
                return null;
            case "quit" when value == "lessons":
                QuitInLessons = true;
                return null;
            case "level"
            or "to"
            or "advanced-to"
            or "minutes"
            or "kills"
            or "first-frames" when int.TryParse(value, out _):
                Numbers[name] = value;
                return null;
            case "gun" when uint.TryParse(value, out _):
                Numbers[name] = value;
                return null;
            default:
                return $"'--{name} {value}' is not understood";
        }
    }

    /// <summary>Whether this run made its data folder itself, for want of <c>--data</c>.</summary>
    private bool _madeData;

    /// <summary>The data folder to use: the given one, or a new temporary folder, the same for the whole run.</summary>
    public string DataFolder()
    {
        if (Data is null)
        {
            Data = Directory.CreateTempSubdirectory("holdout-drive-").FullName;
            _madeData = true;
        }
        return Data;
    }

    /// <summary>Deletes the temporary data folder this run made; a folder given with <c>--data</c> stays.</summary>
    public void DropMadeData()
    {
        if (!_madeData || Data is null)
            return;
        try
        {
            Directory.Delete(Data, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"drive: could not delete the run's data folder: {e.Message}");
        }
    }
}
