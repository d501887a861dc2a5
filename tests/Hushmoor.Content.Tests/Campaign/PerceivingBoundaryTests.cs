/*
 * Checks by reflection that the types in the perceiving bot's namespace name none of a forbidden
 * set. Forbidden builds that set from the source files of the kit's enemies and a fixed list, so
 * the repository must be on disk above the test output. Named collects the types a class mentions,
 * using Operands to decode the members its instructions refer to. One test compares the two sets;
 * the other runs the same scan on Caution, where forbidden types must turn up.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Hushmoor.Content.Perceiving;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Campaign;

/// <summary>
/// The perceiving bot knows only its feed: no code of its folder reaches the enemies' minds (the
/// kit's enemy types) or what the careful bot reads of his round and state. The scan reads every
/// type, signature and instruction of the folder's types, their lambdas and iterators included.
/// </summary>
public partial class PerceivingBoundaryTests
{
    /// <summary>
    /// Listed by hand, because the source search covers only the kit's Enemies folder; another
    /// reader of his state has to be added here to be forbidden.
    /// </summary>
    static readonly Type[] ReadersOfHisMind =
        [typeof(RoundForecast), typeof(WayCheck), typeof(Danger), typeof(Caution), typeof(Sneaking), typeof(PerceptionSource), typeof(ThreatRun), typeof(StallWatch)];

    /// <summary>
    /// Climbs from the test output to the nearest folder holding the solution file.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hushmoor.sln"))) return dir.FullName;
        throw new InvalidOperationException("Hushmoor.sln not found above the test folder");
    }

    /// <summary>
    /// Captures the word after the keyword: "public sealed class NPCAI" gives NPCAI. It reads
    /// comments too, so "class of" gives "of".
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record)\s+(\w+)")]
    private static partial Regex Declared();

    /// <summary>Every type the kit declares among its enemies, and the bots' readings of them.</summary>
    static HashSet<Type> Forbidden()
    {
        var kit = typeof(NPCAI).Assembly;
        // GetType returns null for a captured word that is no kit type, and OfType drops it.
        // Subfolders are not searched.
        var enemies = Directory.GetFiles(Path.Combine(RepoRoot(), "src", "Hushmoor.Kit", "Enemies"), "*.cs")
            .SelectMany(f => Declared().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Select(name => kit.GetType("Hushmoor.Kit." + name))
            .OfType<Type>()
            .ToHashSet();
        // Shows that the folder was read and its names resolved; an empty set would let the
        // boundary test pass whatever the bot does.
        Assert.Contains(typeof(NPCAI), enemies);
        enemies.UnionWith(ReadersOfHisMind);
        return enemies;
    }

    /// <summary>
    /// Keys are signed shorts, so two-byte opcodes are negative: 0xFE01 is stored as -511. Operands
    /// casts the same way to find them.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The types a type and all it nests name anywhere: in what it derives from, its members' signatures, its locals and its instructions.</summary>
    static HashSet<Type> Named(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t is null) return;
            // An array, by-ref or pointer type counts as what it holds: NPCAI[] is recorded as
            // NPCAI.
            if (t.HasElementType) t = t.GetElementType()!;
            if (!found.Add(t)) return;
            // List<NPCAI> records the list type and NPCAI, so a forbidden type is found as a type
            // argument too.
            if (t.IsGenericType) foreach (var a in t.GetGenericArguments()) Add(a);
        }
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Lambdas that capture variables and iterators are compiled into nested types, so their
        // code is missed unless these are scanned with the type.
        foreach (var t in new[] { type }.Concat(type.GetNestedTypes(all).SelectMany(Nested)))
        {
            Add(t.BaseType);
            foreach (var i in t.GetInterfaces()) Add(i);
            foreach (var f in t.GetFields(all)) Add(f.FieldType);
            foreach (var p in t.GetProperties(all)) Add(p.PropertyType);
            // GetMethods leaves constructors out, and field initialisers are compiled into them.
            foreach (var m in t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all)))
            {
                if (m is MethodInfo mi) Add(mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(p.ParameterType);
                // Abstract and extern methods have no body; their signatures are already recorded.
                if (m.GetMethodBody() is not { } body) continue;
                foreach (var l in body.LocalVariables) Add(l.LocalType);
                foreach (var member in Operands(m, body.GetILAsByteArray()!))
                {
                    switch (member)
                    {
                        case Type named:
                            Add(named);
                            break;
                        case MethodBase called:
                            // A call names more than its target: the types it takes and returns
                            // count even when no local holds them.
                            Add(called.DeclaringType);
                            if (called is MethodInfo info) Add(info.ReturnType);
                            foreach (var p in called.GetParameters()) Add(p.ParameterType);
                            // In GetComponent<NPCAI>() the enemy type may appear only as a method
                            // argument.
                            if (called.IsGenericMethod) foreach (var a in called.GetGenericArguments()) Add(a);
                            break;
                        case FieldInfo field:
                            Add(field.DeclaringType);
                            Add(field.FieldType);
                            break;
                    }
                }
            }
        }
        return found;
    }

    static IEnumerable<Type> Nested(Type t) =>
        new[] { t }.Concat(t.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(Nested));

    /// <summary>
    /// Walks the instructions in order and yields the members they refer to. Each operand must be
    /// skipped by its exact size, or its bytes would be read as opcodes.
    /// </summary>
    static IEnumerable<MemberInfo> Operands(MethodBase method, byte[] il)
    {
        // Tokens inside generic code may refer to type parameters, which ResolveMember can resolve
        // only with these arguments.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE is the first byte of a two-byte opcode: FE 01 becomes 0xFE01.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    // The operand is a four-byte metadata token, meaningful only in the method's
                    // own module.
                    yield return method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs)!;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A count and then that many four-byte targets: three cases take 4 + 4 * 3 =
                    // 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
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
                // The remaining kinds, such as strings, long branches and 32-bit numbers, take
                // four bytes and name no member to report.
                default:
                    at += 4;
                    break;
            }
        }
    }

    [Fact]
    public void No_code_of_the_perceiving_bot_reaches_the_killers_mind_or_the_careful_bots_reading_of_it()
    {
        var forbidden = Forbidden();
        var folder = typeof(PerceptionFeed).Namespace!;
        // Nested types are left out because Named reaches them through their outer type, which
        // also puts the outer name in the message.
        var types = typeof(PerceptionFeed).Assembly.GetTypes().Where(t => t.Namespace == folder && !t.IsNested).ToList();
        // Guards against an empty or wrong selection, which would find nothing and pass.
        Assert.Contains(typeof(PerceivingWits), types);
        // Each hit becomes a line such as "PerceivingWits names NPCAI", so a failure tells where
        // to look.
        var reached = types.SelectMany(t => Named(t).Where(forbidden.Contains).Select(f => $"{t.Name} names {f.Name}")).ToList();
        Assert.Empty(reached);
    }

    /// <summary>
    /// Guards the boundary test: a scan that had stopped seeing into lambdas would report nothing
    /// there and pass.
    /// </summary>
    [Fact]
    public void The_scan_finds_the_killers_mind_where_the_careful_bot_reads_it_inside_lambdas()
    {
        // The careful bot asks his hearing and his round in lambdas and iterators: the scan must see them.
        var named = Named(typeof(Caution));
        Assert.Contains(typeof(NPCAI), named);
        Assert.Contains(typeof(RoundForecast), named);
        Assert.Contains(typeof(Noise), named);
    }
}
