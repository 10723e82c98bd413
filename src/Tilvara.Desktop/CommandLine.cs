/*
 * Turns the program's arguments into one record of options, or into an error text. Parse walks the
 * list once, left to right, gathers values in locals and builds the record only after the whole
 * list is accepted, so exactly one half of the returned pair is non-null. It opens no file and
 * prints nothing: paths and names are only checked to be non-empty, and help is just a flag for
 * the caller.
 */
namespace Tilvara.Desktop;

/// <summary>The options the program accepts.</summary>
internal sealed record CommandLine(string? DataDir, bool ShowHelp, bool TestControl, string? Scene = null, string? AssetsDir = null, string? PushFile = null, string Notification = "")
{
    /// <summary>
    /// Written by hand apart from the switch in Parse, so a new option has to be added in both
    /// places.
    /// </summary>
    public const string Usage =
        """
        Usage: Tilvara [options]

          --data-dir DIR   keep the player's data in DIR instead of the default data folder
          --push FILE      deliver the push message in FILE (JSON) as the game starts
          --notification PAYLOAD
                           open the game as from a tapped notification ("complete_level": the
                           finish-your-level reminder continues the saved game)
          --test-control   read test commands (screenshot PATH, click X Y, key NAME, play CATEGORY INDEX,
                           board, ui PATH, state, language CODE, close) from standard input
          --scene NAME     open a test scene instead of the game: "EngineSample" (the engine's sample) or
                           "Languages" (localized labels)
          --assets DIR     the asset source folder the sample scene draws from (assets/bundles of a checkout)
          --help           print this text and exit
        """;

    /// <summary>Parses the arguments; an unknown or incomplete option gives an error text instead.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, scene = null, assetsDir = null, pushFile = null;
        string notification = "";
        bool help = false, testControl = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--data-dir":
                    // The bounds test comes first, so a trailing "--data-dir" (i = 0, Count = 1)
                    // gives the error instead of indexing past the end.
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, "--data-dir needs a folder");
                    // The increment consumes the value, so the loop doesn't read it as an option;
                    // when an option is repeated, the last value wins.
                    dataDir = args[++i];
                    break;
                case "--push":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, "--push needs a message file");
                    pushFile = args[++i];
                    break;
                case "--notification":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, "--notification needs a payload");
                    notification = args[++i];
                    break;
                case "--scene":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, "--scene needs a scene name");
                    scene = args[++i];
                    break;
                case "--assets":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, "--assets needs a folder");
                    assetsDir = args[++i];
                    break;
                case "--help":
                case "-h":
                    // Parsing goes on, so an unknown option after --help still gives an error.
                    help = true;
                    break;
                case "--test-control":
                    testControl = true;
                    break;
                default:
                    // Matching is exact and case-sensitive: "--data-dir=x" ends here too.
                    return (null, "unknown option: " + args[i]);
            }
        }
        // Arguments are positional and several are strings, so a swapped pair would still compile.
        return (new CommandLine(dataDir, help, testControl, scene, assetsDir, pushFile, notification), null);
    }
}
