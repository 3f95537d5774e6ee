using System.Text.RegularExpressions;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Every code the game looks up has a text in each of the four tables.
///
/// The codes are gathered from the game's sources (<c>src/Game/**/*.cs</c>) and its static data:
/// 1. Lookup calls: <c>GetStringFromCode(code, ...)</c>, <c>GetStringFromCodePrefix(prefix, code)</c> and any
///    wrapper found on the way (step 3), with their arguments split at top-level commas.
/// 2. An argument is resolved as: a string literal; a <c>const string</c> of the sources; or, for an expression
///    such as <c>branch.BranchCode</c>, its last member name looked up in <see cref="DataCodes"/>, which lists
///    where codes of that member come from in the static data (with the literal prefix of a prefixed lookup).
/// 3. An argument that is a <c>string</c> parameter of the method around the call makes that method a wrapper
///    (for example <c>GameText.Get(string code)</c>); its own call sites are then scanned the same way: private
///    wrappers in their file, other wrappers by <c>ClassName.Method(</c> anywhere (one class per file, so the
///    file name is the class name).
/// 4. Scene texts: literal <c>localizedCode = "..."</c> assignments, and the rate-the-app dialog's codes.
/// An argument that none of these resolves fails the test by name, so a new kind of lookup must be taught here
/// (add its data source to <see cref="DataCodes"/>) rather than slip through unchecked. The localisation
/// module's own files are not scanned for calls: they define the lookups and pass codes through.
/// </summary>
public class LocalizationCodeTests
{
    private static readonly string[] TableLanguages = { "English", "Korean", "Japanese", "ChineseTraditional" };
    private static readonly string[] LookupOperations = { "GetStringFromCode", "GetStringFromCodePrefix" };
    private const string LOCALIZATION_FOLDER = "core/Localization/";

    private static readonly Regex StringLiteral = new("^\"((?:[^\"\\\\]|\\\\.)*)\"$");
    private static readonly Regex ConstString = new(@"const\s+string\s+(\w+)\s*=\s*""((?:[^""\\]|\\.)*)""");
    private static readonly Regex LocalizedCodeAssignment = new(@"\blocalizedCode\s*=\s*""((?:[^""\\]|\\.)*)""");
    private static readonly Regex MethodHeader = new(@"[\w<>\[\]?,. ]+\s+(?<name>\w+)\s*\((?<params>[^()]*)\)\s*(?:=>|\{|$)");

    /// <summary>
    /// Where codes built from data come from: (literal prefix or "" for a plain lookup, the member name that
    /// supplies the code) to the codes it can take.
    /// </summary>
    private static Dictionary<(string Prefix, string Member), IEnumerable<string>> DataCodes(GameStaticData data) => new()
    {
        [("", "BranchCode")] = data.BranchDatas.Select(b => b.BranchCode),
        [("FacilityName", "CodeString")] = data.BranchDatas.SelectMany(b => b.FacilityDatas).Select(f => f.CodeString),
        [("", "CodeString")] = data.BranchDatas.SelectMany(b => b.FacilityDatas).Select(f => f.CodeString),
        [("SFN", "CodeString")] = data.SubFacilityDatas.Select(s => s.CodeString),
        [("", "ClotheNameCode")] = data.StaffClothesDatas.Select(c => c.ClotheNameCode),
        [("", "ClotheDescCode")] = data.StaffClothesDatas.Select(c => c.ClotheDescCode),
        [("", "DescCode")] = FusionRecipeGuide.ROWS.Select(r => r.DescCode),
    };

    private sealed record SourceFile(string RelativePath, string ClassName, string Text);

    private sealed record Lookup(string Operation, string? Qualifier, bool SameFileOnly, int CodeArgument, string DefinedIn);

    private static List<SourceFile> GameSources()
    {
        var root = LocalizationSources.GameFolder();
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(p => new SourceFile(Path.GetRelativePath(root, p).Replace('\\', '/'), Path.GetFileNameWithoutExtension(p), StripComments(File.ReadAllText(p))))
            .ToList();
    }

    /// <summary>Drops // and /* */ comments outside string literals, so quoted codes in comments do not count.</summary>
    private static string StripComments(string text) =>
        Regex.Replace(text, @"(""(?:[^""\\]|\\.)*"")|//[^\n]*|/\*.*?\*/", m => m.Groups[1].Success ? m.Value : "", RegexOptions.Singleline);

    /// <summary>The arguments of a call whose opening parenthesis is at <paramref name="open"/>, split at top-level commas.</summary>
    private static List<string> Arguments(string text, int open)
    {
        var args = new List<string>();
        var depth = 0;
        var start = open + 1;
        for (var i = open; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                for (i++; i < text.Length && text[i] != '"'; i++)
                    if (text[i] == '\\') i++;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                depth--;
                if (depth == 0)
                {
                    args.Add(text[start..i].Trim());
                    return args;
                }
            }
            else if (c == ',' && depth == 1)
            {
                args.Add(text[start..i].Trim());
                start = i + 1;
            }
        }
        return args;
    }

    /// <summary>The method declared nearest before <paramref name="position"/>: its name, whether it is private, and its string parameters.</summary>
    private static (string Name, bool IsPrivate, List<string> StringParams)? EnclosingMethod(string text, int position)
    {
        var lineStart = position;
        while (lineStart > 0)
        {
            lineStart = text.LastIndexOf('\n', lineStart - 1);
            if (lineStart < 0) break;
            var lineEnd = text.IndexOf('\n', lineStart + 1);
            var line = text[(lineStart + 1)..(lineEnd < 0 ? text.Length : lineEnd)];
            var m = MethodHeader.Match(line);
            if (!m.Success || line.TrimStart().StartsWith("return") || line.Contains(" new ")) continue;
            var parameters = m.Groups["params"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(p => p.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(p => p.Length >= 2).ToList();
            var stringParams = parameters.Select(p => p[0] == "string" ? p[1] : "").ToList();
            var isPrivate = !Regex.IsMatch(line[..m.Groups["name"].Index], @"\b(public|internal|protected)\b");
            return (m.Groups["name"].Value, isPrivate, stringParams);
        }
        return null;
    }

    private sealed class Scan
    {
        public readonly HashSet<string> Codes = new();
        public readonly List<string> Unresolved = new();
        public readonly List<string> Wrappers = new();
    }

    private static Scan ScanSources(List<SourceFile> sources, GameStaticData data)
    {
        var scan = new Scan();
        var constants = sources.SelectMany(f => ConstString.Matches(f.Text)).GroupBy(m => m.Groups[1].Value)
            .ToDictionary(g => g.Key, g => g.Select(m => Unescape(m.Groups[2].Value)).Distinct().ToList());
        var dataCodes = DataCodes(data);
        var pending = new Queue<Lookup>(LookupOperations.Select(op => new Lookup(op, null, false, op == "GetStringFromCodePrefix" ? 1 : 0, "")));
        var seen = new HashSet<(string, string?)>();
        while (pending.Count > 0)
        {
            var lookup = pending.Dequeue();
            if (!seen.Add((lookup.Operation, lookup.Qualifier ?? lookup.DefinedIn))) continue;
            foreach (var file in sources)
            {
                if (file.RelativePath.StartsWith(LOCALIZATION_FOLDER, StringComparison.Ordinal)) continue;
                if (lookup.SameFileOnly && file.RelativePath != lookup.DefinedIn) continue;
                var pattern = lookup.Qualifier != null && file.RelativePath != lookup.DefinedIn
                    ? $@"\b{lookup.Qualifier}\.{lookup.Operation}\s*\("
                    : $@"(?<![\w.]){(lookup.Qualifier == null ? @"(?:[\w.]+\.)?" : "")}{lookup.Operation}\s*\(";
                foreach (Match call in Regex.Matches(file.Text, pattern))
                {
                    var open = call.Index + call.Length - 1;
                    if (IsDeclaration(file.Text, call.Index)) continue;
                    var args = Arguments(file.Text, open);
                    if (args.Count <= lookup.CodeArgument) continue;
                    var prefix = lookup.Operation == "GetStringFromCodePrefix" && lookup.Qualifier == null ? Literal(args[0], constants) : "";
                    if (prefix == null)
                    {
                        scan.Unresolved.Add($"{file.RelativePath}: prefix {args[0]}");
                        continue;
                    }
                    // The numbered form joins its extra parts with "_" too.
                    var code = string.Join(", ", args.Skip(lookup.CodeArgument));
                    var parts = args.Skip(lookup.CodeArgument).Select(a => Literal(a, constants)).ToList();
                    if (lookup.Operation == "GetStringFromCodePrefix" && lookup.Qualifier == null && parts.Count > 1)
                    {
                        if (parts.Any(p => p == null)) scan.Unresolved.Add($"{file.RelativePath}: {prefix}_{code}");
                        else scan.Codes.Add(prefix + "_" + string.Join("_", parts));
                        continue;
                    }
                    Resolve(file, call.Index, prefix, args[lookup.CodeArgument], constants, dataCodes, scan, pending);
                }
            }
        }
        foreach (var file in sources)
            foreach (Match m in LocalizedCodeAssignment.Matches(file.Text))
                scan.Codes.Add(Unescape(m.Groups[1].Value));
        scan.Codes.UnionWith(MyLocalisationServiceProvider.Codes);
        return scan;
    }

    /// <summary>A method's own header: a type name, not a keyword, stands right before the name.</summary>
    private static bool IsDeclaration(string text, int index)
    {
        var lineStart = text.LastIndexOf('\n', Math.Max(0, index - 1)) + 1;
        var before = Regex.Match(text[lineStart..index], @"([A-Za-z_][\w<>\[\]?]*)\s+$");
        return before.Success && before.Groups[1].Value is not ("return" or "await" or "throw" or "else" or "in" or "yield" or "case");
    }

    private static string Unescape(string literal) => Regex.Replace(literal, @"\\(.)", "$1");

    private static string? Literal(string argument, Dictionary<string, List<string>> constants)
    {
        var m = StringLiteral.Match(argument);
        if (m.Success) return Unescape(m.Groups[1].Value);
        if (Regex.IsMatch(argument, @"^-?\d+$")) return argument;
        return constants.TryGetValue(argument, out var values) && values.Count == 1 ? values[0] : null;
    }

    private static void Resolve(SourceFile file, int at, string prefix, string argument, Dictionary<string, List<string>> constants,
        Dictionary<(string, string), IEnumerable<string>> dataCodes, Scan scan, Queue<Lookup> pending)
    {
        string Join(string code) => prefix.Length == 0 ? code : prefix + "_" + code;
        var literal = Literal(argument, constants);
        if (literal != null)
        {
            scan.Codes.Add(Join(literal));
            return;
        }
        if (Regex.IsMatch(argument, @"^\w+$") && EnclosingMethod(file.Text, at) is { } method && method.StringParams.Contains(argument) && prefix.Length == 0)
        {
            scan.Wrappers.Add($"{file.ClassName}.{method.Name}");
            pending.Enqueue(new Lookup(method.Name, file.ClassName, method.IsPrivate, method.StringParams.IndexOf(argument), file.RelativePath));
            return;
        }
        var member = Regex.Match(argument, @"(\w+)\s*$").Groups[1].Value;
        if (dataCodes.TryGetValue((prefix, member), out var codes))
        {
            foreach (var code in codes) scan.Codes.Add(Join(code));
            return;
        }
        scan.Unresolved.Add($"{file.RelativePath}: {(prefix.Length > 0 ? prefix + "_" : "")}{argument}");
    }

    private static CSVObject Table(string language) =>
        CSVReader.ReadLang(File.ReadAllText(LocalizationData.TablePath(language)));

    [Fact]
    public void Every_code_the_game_looks_up_has_a_text_in_all_four_tables()
    {
        var scan = ScanSources(GameSources(), GameStaticData.Content);

        Assert.True(scan.Unresolved.Count == 0,
            "Lookups whose codes this test cannot list (teach DataCodes where they come from):\n" + string.Join("\n", scan.Unresolved));
        Assert.Contains("MovingNext", scan.Codes);
        Assert.Contains("LackGold", scan.Codes);
        var missing = TableLanguages
            .SelectMany(language =>
            {
                var table = Table(language);
                return scan.Codes.Where(code => !table.langDict.TryGetValue(code, out var text) || text.Length == 0 || text == "#")
                    .Select(code => $"{language}: {code}");
            })
            .OrderBy(s => s, StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, "Codes without a text:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_four_tables_hold_the_same_codes()
    {
        var english = Table("English").langDict.Keys.ToHashSet();
        foreach (var language in TableLanguages.Skip(1))
        {
            var codes = Table(language).langDict.Keys.ToHashSet();
            Assert.True(english.SetEquals(codes),
                $"{language} differs from English: only in English {string.Join(", ", english.Except(codes))}; only in {language} {string.Join(", ", codes.Except(english))}");
        }
    }

    [Fact]
    public void The_scan_follows_wrappers_constants_and_data_members()
    {
        var sources = new List<SourceFile>
        {
            new("core/Texts.cs", "Texts", "public static class Texts\n{\n    public static string Get(string code) => LocalizationManager.Instance.GetStringFromCode(code);\n}\n"),
            new("ui/Hud.cs", "Hud", "class Hud\n{\n    private const string TITLE = \"HudTitle\";\n    void Show()\n    {\n        Texts.Get(TITLE);\n        Toast(\"Toasted\");\n        x.GetStringFromCodePrefix(\"FacilityName\", facility.CodeString);\n        y.GetStringFromCode(branch.BranchCode, \"\");\n        z.GetStringFromCode(Mystery());\n    }\n    private void Toast(string message)\n    {\n        Show(Texts.Get(message));\n    }\n}\n"),
        };
        var data = new GameStaticData
        {
            BranchDatas = new[] { new BranchData { BranchCode = "Seaside", FacilityDatas = new[] { new FacilityData { CodeString = "Cafe" } } } },
        };
        var scan = ScanSources(sources, data);
        Assert.Equal(new[] { "FacilityName_Cafe", "HudTitle", "Seaside", "Toasted" }, scan.Codes.Except(MyLocalisationServiceProvider.Codes).Order(StringComparer.Ordinal));
        Assert.Equal(new[] { "ui/Hud.cs: Mystery()" }, scan.Unresolved);
        Assert.Equal(new[] { "Texts.Get", "Hud.Toast" }, scan.Wrappers);
    }
}
