/*
 * Compares the links found in the compiled game with those the architecture table allows and fails
 * with a list of the unlisted ones. AllowedLinks parses the table into pairs of names, while Links
 * walks each type's base, interfaces, fields, signatures, locals and method bodies and turns the
 * types it meets into subsystem names. The two sides meet only by name, so Subsystem, which reads
 * paths, and SubsystemOf, which reads namespaces, must yield the same spelling. The check runs one
 * way: a listed link that no code uses passes.
 */
using System.Reflection;
using System.Reflection.Emit;
using Runner.Game;

namespace Runner.Tests.Game;

/// <summary>
/// The links between the game's subsystems, read from the compiled game (signatures and method bodies
/// alike), against the table in ARCHITECTURE.md: a link the table does not list fails here.
/// </summary>
public sealed class SubsystemLinksTests
{
    private const string Root = "Runner.Game";

    /// <summary>
    /// Lets Referenced look up an opcode's operand type, which tells how many bytes to step over.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    [Fact]
    public void Every_link_between_subsystems_in_the_game_is_one_the_architecture_table_allows()
    {
        var allowed = AllowedLinks();
        var found = Links(typeof(GameBoot).Assembly);

        // A link passes by its exact pair or by the "*" that stands for a row allowing everything.
        var unlisted = found.Where(l => !allowed.Contains((l.From, l.To)) && !allowed.Contains((l.From, "*")))
            .Select(l => $"{l.From} -> {l.To} ({l.Example})")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(unlisted.Count == 0, "links missing from the table in ARCHITECTURE.md:\n" + string.Join('\n', unlisted));
        // Guards against a scan that finds nothing, which would pass the check above with an empty
        // list.
        Assert.Contains(found, l => l.From == "runflow");
    }

    /// <summary>The table under "Game subsystems and the links between them": a subsystem, then the ones it may use.</summary>
    private static HashSet<(string From, string To)> AllowedLinks()
    {
        var lines = File.ReadAllLines(FindArchitecture());
        var start = Array.FindIndex(lines, l => l.StartsWith("## Game subsystems", StringComparison.Ordinal));
        Assert.True(start >= 0, "ARCHITECTURE.md has no section \"## Game subsystems\"");
        var allowed = new HashSet<(string, string)>();
        // Starts after the heading, because the heading itself begins with "## " and would end
        // TakeWhile at once.
        foreach (var line in lines.Skip(start + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal)))
        {
            // The outer bars add an empty cell at each end, so a row of three columns splits into
            // five cells: the subsystem is cell 1 and its allowed links are cell 3. Header and
            // separator rows have no backtick at the start of cell 1 and are skipped.
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length < 5 || !cells[1].StartsWith('`'))
            {
                continue;
            }

            var from = Subsystem(cells[1]);
            // Gives a row that allows nothing a pair of its own, so it still counts as a parsed
            // row for the NotEmpty check.
            allowed.Add((from, from));
            foreach (var to in cells[3].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                // This is a word and not a path, so it must not reach Subsystem, which would cut
                // five characters off it.
                if (to == "nothing")
                {
                    continue;
                }

                allowed.Add((from, to == "everything" ? "*" : Subsystem(to)));
            }
        }

        Assert.NotEmpty(allowed);
        return allowed;
    }

    /// <summary>`game/runflow/` is "runflow", `game/` (its own root) is "root".</summary>
    private static string Subsystem(string cell)
    {
        // The cell must be a path under game/, since the prefix is cut by length:
        // `game/scenes/kit/` becomes "scenes/kit". The case is kept, so the table has to use lower
        // case to match SubsystemOf.
        var path = cell.Trim('`', ' ').TrimEnd('/');
        return path == "game" ? "root" : path["game/".Length..];
    }

    private static string FindArchitecture()
    {
        // Climbs from the test's output folder towards the drive's root; the nearest match wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "ARCHITECTURE.md");
            if (File.Exists(file))
            {
                return file;
            }
        }

        throw new FileNotFoundException("ARCHITECTURE.md is not above the test's folder.");
    }

    /// <summary>`Runner.Game.Scenes.Kit` is "scenes/kit", `Runner.Game.RunnerCore` is "runner" (its folder), `Runner.Game` is "root".</summary>
    private static string? SubsystemOf(Type? type)
    {
        while (type is { IsNested: true })
        {
            type = type.DeclaringType;
        }

        var ns = type?.Namespace;
        // Null means the type belongs to no subsystem, as with library types; callers leave such
        // types out both as source and as target.
        if (type is null || ns is null || type.Assembly != typeof(GameBoot).Assembly || !ns.StartsWith(Root, StringComparison.Ordinal))
        {
            return null;
        }

        if (ns == Root)
        {
            return "root";
        }

        var folder = ns[(Root.Length + 1)..].Replace('.', '/').ToLowerInvariant();
        return folder == "runnercore" ? "runner" : folder;
    }

    private static List<(string From, string To, string Example)> Links(Assembly game)
    {
        // Keyed by the pair of subsystems, with the first use found kept as the example, so a
        // failure shows one line for each link however often it is used.
        var links = new Dictionary<(string, string), string>();
        foreach (var type in game.GetTypes())
        {
            if (SubsystemOf(type) is not { } from)
            {
                continue;
            }

            // Records a link from the current type's subsystem to that of each type inside the
            // used one. Null is accepted, as an interface has no base type, and links within one
            // subsystem are dropped.
            void Note(Type? used, string where)
            {
                foreach (var t in Expand(used))
                {
                    if (SubsystemOf(t) is { } to && to != from)
                    {
                        links.TryAdd((from, to), $"{type.FullName} {where} {t.Name}");
                    }
                }
            }

            Note(type.BaseType, "derives from");
            // GetInterfaces also returns inherited interfaces, so a type can be linked to one that
            // its own declaration does not name.
            foreach (var i in type.GetInterfaces())
            {
                Note(i, "implements");
            }

            // DeclaredOnly charges a member to the type that declares it, not to types in other
            // subsystems that inherit it.
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(all))
            {
                Note(field.FieldType, "has a field of");
            }

            // GetMethods leaves constructors out, so they are added; MethodBase is the common type
            // that offers parameters and a body for both.
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method is MethodInfo info)
                {
                    Note(info.ReturnType, "returns");
                }

                foreach (var p in method.GetParameters())
                {
                    Note(p.ParameterType, "takes");
                }

                // Abstract and interface methods have no body to read.
                if (method.GetMethodBody() is not { } body)
                {
                    continue;
                }

                foreach (var local in body.LocalVariables)
                {
                    Note(local.LocalType, "keeps a local of");
                }

                foreach (var member in Referenced(method, body.GetILAsByteArray() ?? []))
                {
                    // A type counts as itself, a field or method as the type that declares it.
                    Note(member as Type ?? member.DeclaringType, $"{method.Name} uses");
                    // In a call such as AddComponent<aDSControl>() the declaring type is the
                    // engine's, and only the generic argument names the game's type.
                    if (member is MethodInfo { IsGenericMethod: true } generic)
                    {
                        foreach (var argument in generic.GetGenericArguments())
                        {
                            Note(argument, $"{method.Name} uses");
                        }
                    }
                }
            }
        }

        return [.. links.Select(l => (l.Key.Item1, l.Key.Item2, l.Value))];
    }

    /// <summary>A type with its element and generic argument types.</summary>
    private static IEnumerable<Type> Expand(Type? type)
    {
        if (type is null)
        {
            yield break;
        }

        // The outer type alone would hide a link: List<Perit[]> gives List<Perit[]>, then Perit[],
        // then Perit, and List itself belongs to no subsystem.
        yield return type;
        if (type.HasElementType)
        {
            foreach (var t in Expand(type.GetElementType()))
            {
                yield return t;
            }
        }

        if (type.IsGenericType)
        {
            foreach (var t in type.GetGenericArguments().SelectMany(Expand))
            {
                yield return t;
            }
        }
    }

    /// <summary>The types, fields and methods a method body names, read from its IL.</summary>
    private static IEnumerable<MemberInfo> Referenced(MethodBase method, byte[] il)
    {
        // Tokens have meaning only within their module, and those that mention a type parameter
        // need the generic arguments of the enclosing type and method to resolve.
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE opens a two-byte opcode. The cast keeps the key equal to OpCode.Value, a signed
            // short: bytes FE 01 give 0xFE01, which is -511.
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }

            var op = OpCodesByValue[value];
            // Each case must advance by the operand's exact size, or the next operand bytes would
            // be read as opcodes.
            switch (op.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    at += 4;
                    MemberInfo? member = null;
                    // ResolveMember throws for a token it cannot resolve here. Such a token is
                    // passed over, and the walk goes on because the position has already moved
                    // past it.
                    try
                    {
                        member = module.ResolveMember(token, typeArgs, methodArgs);
                    }
                    catch (ArgumentException)
                    {
                    }

                    // The yield stands after the try because C# does not allow a yield return
                    // inside a try block that has a catch.
                    if (member is not null)
                    {
                        yield return member;
                    }

                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then one four-byte target for each
                    // case: 3 targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                // The remaining operands, such as long branch targets, 32-bit integers, string
                // tokens and short floats, take four bytes and name no member to report.
                default:
                    at += 4;
                    break;
            }
        }
    }
}
