/*
 * Gathers problems as printable lines instead of stopping at the first, so one run shows the whole
 * list. Problems checks the key list, then each language's texts against it in both directions;
 * FontProblems looks for the named font sets on disk. The program writes its output only when both
 * lists are empty.
 */
using LocaleForge.Sources;

namespace LocaleForge;

/// <summary>Finds what would ship broken: wrong ids, missing, extra or empty texts, and translations whose arguments or line breaks differ from English.</summary>
public static class SourceCheck
{
    /// <summary>Every problem of the sources, one line each; empty when they can be written out.</summary>
    public static List<string> Problems(LocalizationSources sources)
    {
        var problems = new List<string>();
        var seenIds = new Dictionary<int, string>();
        foreach (var entry in sources.Keys)
        {
            // KeyHash.Of throws on a key with characters outside ASCII, so such a key ends the run
            // instead of adding a line.
            int id = KeyHash.Of(entry.Key);
            if (id != entry.Id)
                problems.Add($"keys.json: \"{entry.Key}\" has id {entry.Id}, its hash is {id}");
            if (entry.Member && !EnumWriter.IsIdentifier(entry.Key))
                problems.Add($"keys.json: \"{entry.Key}\" is marked as a member but is no identifier");
            // Uses the computed hash, not the listed id, so two keys that collide are found even
            // if their listed ids differ.
            if (!seenIds.TryAdd(id, entry.Key))
                problems.Add($"keys.json: \"{entry.Key}\" and \"{seenIds[id]}\" share the id {id}");
        }

        if (!sources.Languages.Any(l => l.Code == LocalizationSources.EnglishCode))
            problems.Add("languages.json: English (\"en\") is missing");

        foreach (var language in sources.Languages)
        {
            // The lookup cannot miss, because Load stores an entry for each language, an empty one
            // if its file is absent.
            var texts = sources.Texts[language.Code];
            foreach (var entry in sources.Keys)
            {
                if (!texts.TryGetValue(entry.Key, out var text))
                {
                    problems.Add($"{language.Code}: no text for \"{entry.Key}\"");
                    continue;
                }
                if (string.IsNullOrWhiteSpace(text))
                    problems.Add($"{language.Code}: empty text for \"{entry.Key}\"");
                // Compares distinct argument numbers and the count of literal \n escapes, not
                // their positions. English "{0} of {1}" has arguments [0,1], so "{1}: {0}" passes
                // while "{0}" alone is reported as [0].
                var want = TextShape.Of(entry.En);
                var got = TextShape.Of(text);
                if (got != want)
                    problems.Add($"{language.Code}: \"{entry.Key}\" has {got}, English has {want}");
            }
            var known = sources.Keys.Select(k => k.Key).ToHashSet(StringComparer.Ordinal);
            foreach (var key in texts.Keys.Where(k => !known.Contains(k)))
                problems.Add($"{language.Code}: \"{key}\" is not in keys.json");
        }
        return problems;
    }

    /// <summary>Font sets the languages name that the font bundle under <paramref name="bundlesDir"/> (assets/bundles) does not hold.</summary>
    public static List<string> FontProblems(LocalizationSources sources, string bundlesDir)
    {
        var problems = new List<string>();
        string fontDir = Path.Combine(bundlesDir, sources.FontBundleName);
        // A font set counts as held when a JSON file of its name lies in the bundle's folder; its
        // content is not read.
        bool Holds(string name) => File.Exists(Path.Combine(fontDir, name + ".json"));
        if (!Holds(sources.DefaultFontData))
            problems.Add($"languages.json: the default font set \"{sources.DefaultFontData}\" is not in the bundle \"{sources.FontBundleName}\"");
        // An empty font name is allowed and skips the lookup.
        foreach (var language in sources.Languages.Where(l => l.FontAssetName.Length > 0 && !Holds(l.FontAssetName)))
            problems.Add($"languages.json: {language.Code} names the font set \"{language.FontAssetName}\", which is not in the bundle \"{sources.FontBundleName}\"");
        return problems;
    }
}
