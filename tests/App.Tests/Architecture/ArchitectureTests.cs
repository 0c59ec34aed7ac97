using System.Reflection;

namespace Nightlatch.App.Tests.Architecture;

/// <summary>The layers of ARCHITECTURE.md, read from the compiled assemblies.</summary>
public class ArchitectureTests
{
    static readonly Assembly Engine = typeof(GameObject).Assembly;
    static readonly Assembly Game = typeof(Nightlatch.Game.Core.VariblesGlobal).Assembly;
    static readonly Assembly Content = typeof(Nightlatch.Content.ContentRegistry).Assembly;
    static readonly Assembly App = typeof(Program).Assembly;
    static readonly Assembly[] Ours = { Engine, Game, Content, App };

    static IEnumerable<Type> TypesOf(Assembly a) => a.GetTypes().Where(t => t.DeclaringType is null && t.Namespace is not null);

    /// <summary>Namespace to the namespaces of our own assemblies its types use.</summary>
    static Dictionary<string, HashSet<string>> NamespaceGraph(Assembly a)
    {
        var graph = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var t in a.GetTypes())
        {
            var owner = TypeDependencies.Owner(t);
            if (owner.Namespace is not { } from) continue;
            if (!graph.TryGetValue(from, out var to)) graph[from] = to = new HashSet<string>(StringComparer.Ordinal);
            foreach (var used in TypeDependencies.Of(t))
            {
                var u = TypeDependencies.Owner(used);
                if (KnownBackUses.Contains((owner, u))) continue;
                if (u.Namespace is { } ns && ns != from && Ours.Contains(u.Assembly)) to.Add(ns);
            }
        }
        return graph;
    }

    [Fact]
    public void Each_layer_references_only_the_layers_below_it()
    {
        var allowed = new Dictionary<Assembly, Assembly[]>
        {
            [Engine] = Array.Empty<Assembly>(),
            [Game] = new[] { Engine },
            [Content] = new[] { Engine, Game },
            [App] = new[] { Engine, Game, Content },
        };
        foreach (var (layer, below) in allowed)
        {
            var names = below.Select(b => b.GetName().Name).ToHashSet();
            var ours = Ours.Select(o => o.GetName().Name).ToHashSet();
            var wrong = layer.GetReferencedAssemblies().Select(r => r.Name).Where(n => ours.Contains(n) && !names.Contains(n)).ToList();
            Assert.True(wrong.Count == 0, $"{layer.GetName().Name} references {string.Join(", ", wrong)}");
        }
    }

    [Fact]
    public void The_app_imports_no_chapter()
    {
        var chapters = TypesOf(App).SelectMany(TypeDependencies.Of)
            .Select(TypeDependencies.Owner)
            .Where(t => t.Namespace?.StartsWith("Nightlatch.Game.Chapters", StringComparison.Ordinal) == true)
            .Select(t => t.FullName).Distinct().ToList();
        Assert.True(chapters.Count == 0, "the app uses " + string.Join(", ", chapters));
    }

    /// <summary>Words of the game's own world; none belongs in the name of an engine type or namespace.</summary>
    static readonly string[] GameWords =
    {
        "Son", "Dog", "Boy", "Enemy", "Chapter", "Prison", "Pumpkin", "Halloween", "Squid", "Farm", "Hook",
        "Tower", "House", "Advert", "Promo", "Varibles", "Backpack", "BackPack", "Hud",
    };

    [Fact]
    public void No_engine_type_names_a_game_word()
    {
        static bool Names(string name, string word)
        {
            // A word counts as a whole piece of a PascalCase name: "Son" in "SonSpawn", not in "Person".
            int at = name.IndexOf(word, StringComparison.Ordinal);
            while (at >= 0)
            {
                int end = at + word.Length;
                bool startsPiece = at == 0 || !char.IsLower(word[0]) && (char.IsLower(name[at - 1]) || !char.IsLetter(name[at - 1]));
                bool endsPiece = end == name.Length || !char.IsLower(name[end]);
                if (startsPiece && endsPiece) return true;
                at = name.IndexOf(word, at + 1, StringComparison.Ordinal);
            }
            return false;
        }
        var found = Engine.GetTypes()
            .Where(t => !t.Name.StartsWith('<'))
            .SelectMany(t => GameWords.Where(w => Names(t.Name, w) || (t.Namespace ?? "").Split('.').Any(p => Names(p, w))).Select(w => $"{t.FullName} ({w})"))
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The game registers its physics layers; the engine holds no constant, field or string of one of
    /// their names, so it cannot lean on a game's layer.
    /// </summary>
    [Fact]
    public void No_engine_type_names_a_game_layer()
    {
        var layers = Nightlatch.Game.Core.GameLayers.All.Select(l => l.Name).ToHashSet(StringComparer.Ordinal);
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        foreach (var t in Engine.GetTypes())
        {
            var owner = TypeDependencies.Owner(t).FullName;
            foreach (var f in t.GetFields(Declared).Where(f => f.FieldType == typeof(int) && layers.Contains(f.Name)))
                found.Add($"{owner}.{f.Name}");
            foreach (var p in t.GetProperties(Declared).Where(p => p.PropertyType == typeof(int) && layers.Contains(p.Name)))
                found.Add($"{owner}.{p.Name}");
            foreach (var s in TypeDependencies.StringsOf(t).Where(layers.Contains))
                found.Add($"{owner} \"{s}\"");
        }
        Assert.True(found.Count == 0, "the engine names game layers:\n" + string.Join("\n", found.Distinct()));
    }

    /// <summary>
    /// The one use that still points back up, type by type, with why it stays; it is left out before loops
    /// are looked for, so any other loop fails (another Core type using Physics included).
    /// Behaviour's trigger and contact hooks take Collider and Collision. A Collider is a Behaviour that
    /// joins the physics world when enabled, so it cannot move down into Core; hooks taking a Core
    /// stand-in instead would change the signature every trigger and contact behaviour overrides.
    /// </summary>
    static readonly HashSet<(Type From, Type To)> KnownBackUses = new()
    {
        (typeof(Behaviour), typeof(Collider)),
        (typeof(Behaviour), typeof(Collision)),
    };

    [Fact]
    public void No_namespace_loops()
    {
        var loops = new List<string>();
        foreach (var a in Ours)
        {
            var graph = NamespaceGraph(a);
            foreach (var cycle in Cycles(graph)) loops.Add(string.Join(" <-> ", cycle));
        }
        Assert.True(loops.Count == 0, "namespaces that use each other:\n" + string.Join("\n", loops));
    }

    /// <summary>Strongly connected groups of more than one namespace (Tarjan).</summary>
    static List<List<string>> Cycles(Dictionary<string, HashSet<string>> graph)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var result = new List<List<string>>();
        int next = 0;
        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in graph.TryGetValue(v, out var e) ? e : new HashSet<string>())
            {
                if (!graph.ContainsKey(w)) continue;
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            if (group.Count > 1) { group.Sort(StringComparer.Ordinal); result.Add(group); }
        }
        foreach (var v in graph.Keys.OrderBy(k => k, StringComparer.Ordinal))
            if (!index.ContainsKey(v)) Visit(v);
        return result;
    }
}
