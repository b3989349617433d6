/*
 * Runs the external hunspell program and turns its output into stems or a set of unknown words.
 * Stems and Unknown choose the mode and interpret the lines, while Run passes all the words
 * through one process and raises an exception if it cannot start or exits with an error. Each call
 * starts a new process, so words are best sent in one batch.
 */
using System.Diagnostics;
using System.Text;
using LevelForge.Sources;

namespace LevelForge.Words;

/// <summary>
/// Asks the installed hunspell dictionary of a language about many words in one run: their stems
/// (<c>hunspell -s</c>) or which ones it does not know (<c>hunspell -l</c>). Build time only.
/// </summary>
public sealed class Hunspell(string dictionary)
{
    public static string DictionaryFor(string code) => code switch
    {
        "en" => "en_US",
        "fr" => "fr",
        "de" => "de_DE",
        "es" => "es_ES",
        _ => throw new ArgumentException($"no hunspell dictionary for language {code}"),
    };

    /// <summary>
    /// Looks only for the dictionary file; a missing program shows up later, when Run raises
    /// SourceMissingException. An unlisted code throws here too, through DictionaryFor.
    /// </summary>
    public static bool IsInstalled(string code) =>
        File.Exists(Path.Combine("/usr/share/hunspell", DictionaryFor(code) + ".dic"));

    /// <summary>Every stem hunspell gives each word (the word itself is not added when it has no analysis).</summary>
    public Dictionary<string, List<string>> Stems(IEnumerable<string> words)
    {
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var line in Run("-s", words))
        {
            // A line holds the word and then a stem, so "cats cat" adds cat under cats. A line
            // with the word alone has no stem and is skipped, which can leave that word without a
            // key in the result.
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
                continue;
            if (!result.TryGetValue(parts[0], out var stems))
                result[parts[0]] = stems = [];
            if (!stems.Contains(parts[1]))
                stems.Add(parts[1]);
        }

        return result;
    }

    /// <summary>The words hunspell does not accept as spelled.</summary>
    public HashSet<string> Unknown(IEnumerable<string> words) => new(Run("-l", words), StringComparer.Ordinal);

    private List<string> Run(string mode, IEnumerable<string> words)
    {
        // Redirection requires UseShellExecute to be false. The input encoding omits the byte
        // order mark, which would otherwise arrive as part of the first word.
        var info = new ProcessStartInfo("hunspell")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var a in new[] { "-i", "utf-8", "-d", dictionary, mode })
            info.ArgumentList.Add(a);
        Process p;
        try
        {
            p = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new SourceMissingException("hunspell (Debian package hunspell with the dictionary " + dictionary + ")");
        }

        using (p)
        {
            var output = new List<string>();
            // Reading has to start before the words are written: once the output pipe filled up,
            // hunspell would stop reading and both processes would wait on each other. Standard
            // error is drained alongside for the same reason.
            var reader = Task.Run(() =>
            {
                string? l;
                while ((l = p.StandardOutput.ReadLine()) != null)
                {
                    if (l.Length > 0)
                        output.Add(l);
                }
            });
            var errors = p.StandardError.ReadToEndAsync();
            foreach (var w in words)
                p.StandardInput.WriteLine(w);
            // End of input is what lets hunspell finish; without it the wait for the reader would
            // not return. Only after that wait is the output list complete.
            p.StandardInput.Close();
            reader.Wait();
            p.WaitForExit();
            if (p.ExitCode != 0)
                throw new InvalidOperationException($"Could not run hunspell -d {dictionary}: exit {p.ExitCode} {errors.Result}");
            return output;
        }
    }
}
