/*
 * Finds dependencies between folders by running regular expressions over the source text; only the
 * static field test uses reflection. GameSources yields each game file with its namespace and the
 * game names it uses, and the tests judge these against the Rows, Upward and Apart tables through
 * Top, MayUse and Within. Offences are gathered in a list and joined into the failure message, so
 * one run shows them all. Sources are located from Root, so the tests must run from somewhere
 * below the folder that holds SchoolEscape.slnx.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests;

/// <summary>
/// Reads the project's own sources: every import inside the game points down the rows of src/Game/README.md, the
/// two families of an opponent never see each other, and the engine never sees the game, the desktop or Raylib.
/// </summary>
public class ArchitectureTests
{
    // The rows of the game's folders, bottom first. A folder may use the rows below its own, and an upward pair only
    // where it is named in Upward with the reason it stays.
    private static readonly Dictionary<string, int> Rows = new()
    {
        ["settings"] = 1,
        ["core"] = 2,
        ["content"] = 3, ["progress"] = 3, ["ads"] = 3,
        ["host"] = 4, ["lang"] = 4,
        ["root"] = 5,
        ["match"] = 6,
        ["survivor"] = 7,
        ["aisurvivor"] = 8,
        ["hunter"] = 9,
        ["ui"] = 10,
        ["autoplay"] = 11,
        ["scenes"] = 12,
    };

    // The upward imports that stay, each with why; src/Game/README.md lists the same.
    private static readonly (string From, string To, string Why)[] Upward =
    {
        ("root", "match", "the game root keeps the running rules object and StopGame ends it"),
        ("root", "ui", "the game root holds the long-lived panels by their types"),
        ("match", "survivor", "the rules object places the user's character and the props and machines act on it"),
        ("match", "aisurvivor", "the rules object lists, starts and ends the computer survivors"),
        ("match", "hunter", "the rules object starts, scales and ends the hunter"),
        ("match", "ui", "the rules object holds the repair dialog and the HUD, the prop manager the status panel"),
        ("survivor", "aisurvivor", "the user heals a downed computer survivor and reaches for it"),
        ("survivor", "ui", "the user's character holds its revive and cure dialogs"),
        ("aisurvivor", "hunter", "a computer survivor watches where the hunter is and whom it chases"),
    };

    // Folders whose files never name each other: each family of an opponent stands on its own.
    private static readonly (string, string)[] Apart =
    {
        ("hunter.classic", "hunter.fsm"),
        ("aisurvivor.classic", "aisurvivor.fsm"),
    };

    /// <summary>
    /// Matches file-scoped declarations only, at the start of any line. Group 1 is the part after
    /// the game's prefix, such as "hunter.fsm".
    /// </summary>
    private static readonly Regex Namespace = new(@"^namespace SchoolEscape\.Game\.([\w.]+);", RegexOptions.Multiline);
    /// <summary>
    /// Takes lower-case segments and stops at the first capital, so a full name ending in
    /// "ui.CurePanel" gives "ui".
    /// </summary>
    private static readonly Regex GameName = new(@"\bSchoolEscape\.Game\.([a-z][\w]*(?:\.[a-z]\w*)*)");
    /// <summary>
    /// A "record struct" is caught through its second keyword.
    /// </summary>
    private static readonly Regex TypeDeclaration = new(@"\b(?:class|struct|enum|interface|record)\s+([A-Z]\w*)");
    /// <summary>
    /// Group 1 is the first folder and group 2 the type, with any folders between them dropped. The
    /// lookbehind refuses to start inside a longer dotted name, so full names are left to GameName.
    /// </summary>
    private static readonly Regex FolderAndType = new(@"(?<![\w.])([a-z]\w*)(?:\.[a-z]\w*)*\.([A-Z]\w*)\b");

    /// <summary>
    /// Some rows pin down less obvious cases. Folders of one row may not use each other ("progress"
    /// and "ads" are both 3). Exceptions don't chain: "root" may use "match" and "match" may use
    /// "hunter", yet "root" may not use "hunter".
    /// </summary>
    [Theory]
    [InlineData("ui", "core", true)]
    [InlineData("scenes", "autoplay", true)]
    [InlineData("hunter", "survivor", true)]
    [InlineData("ui", "match", true)]
    [InlineData("survivor", "root", true)]
    [InlineData("match", "survivor", true)]
    [InlineData("host", "ads", true)]
    [InlineData("lang", "ads", true)]
    [InlineData("core", "settings", true)]
    [InlineData("settings", "core", false)]
    [InlineData("core", "ui", false)]
    [InlineData("core", "root", false)]
    [InlineData("ads", "host", false)]
    [InlineData("content", "scenes", false)]
    [InlineData("autoplay", "scenes", false)]
    [InlineData("progress", "ads", false)]
    [InlineData("match", "autoplay", false)]
    [InlineData("ui", "autoplay", false)]
    [InlineData("hunter", "ui", false)]
    [InlineData("survivor", "hunter", false)]
    [InlineData("root", "hunter", false)]
    [InlineData("survivor", "match", true)]
    [InlineData("match", "root", true)]
    public void MayUse_FolderPair_FollowsTheRows(string from, string to, bool allowed) =>
        Assert.Equal(allowed, MayUse(from, to));

    [Fact]
    public void Imports_EveryGameSource_PointNoRowUp()
    {
        var wrong = new List<string>();
        foreach (var (file, ns, used) in GameSources())
        {
            string from = Top(ns);
            if (!Rows.ContainsKey(from)) wrong.Add($"{file}: folder '{from}' has no row in this table");
            // Names whose top folder has no row are passed over here.
            foreach (var name in used)
                if (Rows.ContainsKey(Top(name)) && !MayUse(from, Top(name))) wrong.Add($"{file}: {from} uses {name}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Upward_EveryNamedPair_IsStillImported()
    {
        // Holds pairs of top folders, the same form as in Upward, so one import anywhere in a
        // folder keeps its exception alive.
        var imported = new HashSet<(string, string)>();
        foreach (var (_, ns, used) in GameSources())
            foreach (var name in used) imported.Add((Top(ns), Top(name)));
        var stale = new List<string>();
        foreach (var (from, to, _) in Upward)
        {
            // An exception for a lower or equal row fails at once. One that nothing imports any
            // more is collected below, so that it can't quietly permit a new import later.
            Assert.True(Rows[to] > Rows[from], $"{from} -> {to} points down and needs no exception");
            if (!imported.Contains((from, to))) stale.Add($"{from} -> {to}");
        }
        Assert.True(stale.Count == 0, "no longer imported, drop from Upward: " + string.Join(", ", stale));
    }

    [Fact]
    public void Imports_OpponentFamilies_NeverNameEachOther()
    {
        var wrong = new List<string>();
        // Each pair is tested in both directions. A file directly in "hunter" belongs to neither
        // family and may name both.
        foreach (var (file, ns, used) in GameSources())
            foreach (var (a, b) in Apart)
                foreach (var name in used)
                    if ((Within(ns, a) && Within(name, b)) || (Within(ns, b) && Within(name, a))) wrong.Add($"{file}: {ns} uses {name}");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("src/Engine", "SchoolEscape.Game")]
    [InlineData("src/Engine", "SchoolEscape.Desktop")]
    [InlineData("src/Engine", "Raylib")]
    [InlineData("src/Game", "SchoolEscape.Desktop")]
    [InlineData("src/Game", "Raylib")]
    public void Sources_OfALayer_NeverNameWhatSitsAboveIt(string folder, string name)
    {
        var named = new List<string>();
        // The whole text is searched, comments included. Escape makes the dot literal, and the
        // word boundaries let "SchoolEscape.Game.ui" match but not a longer word that merely
        // starts the same.
        foreach (var file in Sources(folder))
            if (Regex.IsMatch(File.ReadAllText(file), @"\b" + Regex.Escape(name) + @"\b")) named.Add(file);
        Assert.True(named.Count == 0, string.Join("\n", named));
    }

    [Fact]
    public void StaticFields_OfTheGame_HoldNoSceneObject()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var holding = new List<string>();
        // GameOptions only serves to find the game's assembly. Constants are skipped, but static
        // readonly fields are checked, since what they refer to can still be a scene object.
        foreach (var type in typeof(GameOptions).Assembly.GetTypes())
            foreach (var field in type.GetFields(Statics))
                if (!field.IsLiteral && HoldsSceneObjects(field.FieldType)) holding.Add(type.FullName + "." + field.Name);
        Assert.True(holding.Count == 0, string.Join("\n", holding));
    }

    // A game object or component, or an array or generic collection of them; a cached delegate holds none.
    private static bool HoldsSceneObjects(Type type)
    {
        // Has to come first: Action<GameObject> is generic, and its argument would otherwise be
        // counted below.
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        if (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type)) return true;
        // Recursion handles nesting, so GameObject[][] is caught.
        if (type.IsArray) return HoldsSceneObjects(type.GetElementType());
        if (!type.IsGenericType) return false;
        // One argument is enough: Dictionary<string, List<GameObject>> is caught through its
        // second, which is examined in turn.
        foreach (var argument in type.GetGenericArguments())
            if (HoldsSceneObjects(argument)) return true;
        return false;
    }

    /// <summary>
    /// Allows a folder itself, any lower row, or a pair named in Upward in exactly that direction.
    /// Two different folders must both be keys of Rows, because the lookup throws on a missing one.
    /// </summary>
    private static bool MayUse(string from, string to)
    {
        if (from == to || Rows[to] < Rows[from]) return true;
        foreach (var pair in Upward)
            if (pair.From == from && pair.To == to) return true;
        return false;
    }

    /// <summary>
    /// "hunter.fsm" gives "hunter"; a name without a dot is returned whole.
    /// </summary>
    private static string Top(string ns) => ns.Split('.')[0];

    /// <summary>
    /// The added dot stops a folder such as "hunter.fsm2" from passing as part of "hunter.fsm".
    /// </summary>
    private static bool Within(string ns, string folder) => ns == folder || ns.StartsWith(folder + ".", StringComparison.Ordinal);

    /// <summary>
    /// Each source of src/Game with its folder's namespace and the game namespaces it names: in full, or from inside
    /// the game as a folder and one of its types ("ui.CurePanel"), which needs no import.
    /// </summary>
    private static IEnumerable<(string File, string Namespace, List<string> Used)> GameSources()
    {
        // Two passes are needed: a short name counts only if its folder declares that type, and
        // the declaring file may be read later than the one using it. As an iterator, the method
        // does nothing until enumerated, and its assertion fails there.
        var texts = new List<(string File, string Text, Match Ns)>();
        var typesOf = new Dictionary<string, HashSet<string>>();
        foreach (var file in Sources("src/Game"))
        {
            var text = File.ReadAllText(file);
            var ns = Namespace.Match(text);
            Assert.True(ns.Success, file + " declares no game namespace");
            texts.Add((file, text, ns));
            string folder = Top(ns.Groups[1].Value);
            // A miss leaves types null, so the set is created, stored and assigned in one
            // statement before the loop below fills it.
            if (!typesOf.TryGetValue(folder, out var types)) typesOf[folder] = types = new HashSet<string>();
            foreach (Match t in TypeDeclaration.Matches(text)) types.Add(t.Groups[1].Value);
        }
        foreach (var (file, text, ns) in texts)
        {
            var used = new List<string>();
            // The file's own namespace line matches GameName too. Stepping back from group 1 by
            // the length of the prefix gives that match's index, so it alone is left out.
            foreach (Match m in GameName.Matches(text))
                if (m.Index != ns.Groups[1].Index - "SchoolEscape.Game.".Length) used.Add(m.Groups[1].Value);
            // Ordinary code such as "text.Length" fits the pattern as well, so the first part must
            // be a known folder and the second a type declared in it.
            foreach (Match m in FolderAndType.Matches(text))
                if (typesOf.TryGetValue(m.Groups[1].Value, out var types) && types.Contains(m.Groups[2].Value)) used.Add(m.Groups[1].Value);
            // The relative path keeps failure messages short and alike on every machine.
            yield return (Path.GetRelativePath(Root, file), ns.Groups[1].Value, used);
        }
    }

    private static IEnumerable<string> Sources(string folder)
    {
        // Separators on both sides match whole folder names, so "objects" is kept while "obj" and
        // "bin", which hold build output, are left out.
        var sep = Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            if (!file.Contains($"{sep}obj{sep}") && !file.Contains($"{sep}bin{sep}")) yield return file;
    }

    private static string Root
    {
        // Climbs from the folder of the test binaries until one holds the solution file, anew on
        // each read.
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "SchoolEscape.slnx"))) dir = dir.Parent;
            // Above the topmost folder Parent is null, so a run outside the repository fails here
            // and not on a null reference.
            Assert.NotNull(dir);
            return dir.FullName;
        }
    }
}
