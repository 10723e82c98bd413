/*
 * Renders the clips one after another to WAV in a scratch folder, then encodes each to OGG through
 * oggenc, or just copies the WAV when asked. Effects come first and music second, sharing one run
 * of serial numbers. A failure in rendering or encoding throws and ends the run, leaving the files
 * already written in place.
 */
using System.Diagnostics;

namespace SoundForge;

/// <summary>
/// Makes every sound effect and music loop of the game and writes them as OGG (through oggenc) into the audio bundle.
/// Usage: dotnet run --project tools/SoundForge -- [--out DIR] [--wav]
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 0 on success and 2 for an unknown argument, which is reported before any folder is
    /// created.
    /// </summary>
    public static int Main(string[] args)
    {
        // The root is needed even with --out, because the scratch folder lives under it.
        var root = FindRepositoryRoot();
        var output = Path.Combine(root, "assets", "bundles", "audio");
        var wavOnly = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out": output = Path.GetFullPath(args[++i]); break;
                case "--wav": wavOnly = true; break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
                    return 2;
            }
        }
        Directory.CreateDirectory(output);
        var scratch = Path.Combine(root, "artifacts", "sound");
        Directory.CreateDirectory(scratch);

        var serial = 1;
        // Effects are encoded at quality 4 and music at 2, trading some fidelity in the long loops
        // for size.
        foreach (var (name, make, quality) in Effects.All.Select(e => (e.Name, e.Make, 4)).Concat(Music.All.Select(m => (m.Name, m.Make, 2))))
        {
            var wav = Path.Combine(scratch, name + ".wav");
            make().WriteWav(wav);
            // This path never starts oggenc, so it works without the encoder installed.
            if (wavOnly)
            {
                File.Copy(wav, Path.Combine(output, name + ".wav"), true);
                continue;
            }
            Encode(wav, Path.Combine(output, name + ".ogg"), quality, serial++);
            // Integer division rounds down, so a 1900-byte file is shown as 1 KiB.
            Console.WriteLine($"{name}.ogg: {new FileInfo(Path.Combine(output, name + ".ogg")).Length / 1024} KiB");
        }
        return 0;
    }

    /// <summary>Vorbis with a fixed stream serial number, so the file is the same on every run.</summary>
    private static void Encode(string wav, string ogg, int quality, int serial)
    {
        var start = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true };
        // ArgumentList passes each item as a separate argument, so paths with spaces need no
        // quoting.
        foreach (var a in new[] { "--quiet", "-q", quality.ToString(), "-s", serial.ToString(), "-o", ogg, wav })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("oggenc could not start (apt-get install vorbis-tools).");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"oggenc failed on {wav}: {process.StandardError.ReadToEnd()}");
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from the current directory, checking it first, until the solution file is found
        // or the top has no parent.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Run SoundForge from inside the repository (Tilvara.slnx not found).");
    }
}
