using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>Builders are handed what they need and return what they made: none looks an object up by type or a child
/// up by name while it builds. A lambda a builder wires runs later, in play, and may look things up.</summary>
public sealed class BuilderLookupTests
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<string> Lookups = ["FindObjectOfType", "FindObjectsOfType", "FindGameObjectsWithTag", "FindWithTag", "Find"];

    // Script and button hooks that sit on a builder class but run in play, not while a scene is built.
    private static readonly HashSet<string> PlayHooks = ["CityScene.SetCameraPose", "ArenaPanelBuilder.Open"];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The scene builders: the game's types named for building (…Builder) and the scene entry points (…Scene).</summary>
    private static IEnumerable<Type> Builders() => typeof(GameSetup).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !typeof(Component).IsAssignableFrom(t)
            && (t.Name.EndsWith("Builder", StringComparison.Ordinal) || t.Name.EndsWith("Scene", StringComparison.Ordinal)));

    private static bool IsLookup(MethodBase m) =>
        Lookups.Contains(m.Name) && (typeof(EngineObject).IsAssignableFrom(m.DeclaringType) || m.DeclaringType == typeof(Transform));

    [Fact]
    public void No_builder_looks_up_an_object_by_type_or_a_child_by_name_while_it_builds()
    {
        var found = new List<string>();
        foreach (var type in Builders())
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            // A local function runs while the builder does; a lambda's body lives in a generated class of its own.
            if (method.IsDefined(typeof(CompilerGeneratedAttribute), false) && !method.Name.Contains(">g__", StringComparison.Ordinal)) continue;
            if (PlayHooks.Contains(type.Name + "." + method.Name)) continue;
            foreach (var called in Calls(method))
                if (IsLookup(called)) found.Add($"{type.Name}.{method.Name} calls {called.DeclaringType?.Name}.{called.Name}");
        }
        Assert.True(found.Count == 0, "lookups in builders:\n" + string.Join("\n", found.Distinct()));
    }

    [Fact]
    public void The_scan_sees_a_lookup_where_there_is_one()
    {
        var calls = Calls(typeof(BuilderLookupTests).GetMethod(nameof(Looker), Declared)!).ToList();
        Assert.Equal(3, calls.Count(IsLookup));
    }

    private static void Looker(Transform t)
    {
        _ = t.Find("Child");
        _ = EngineObject.FindObjectOfType<Camera>();
        _ = GameObject.Find("Home");
    }

    /// <summary>The methods <paramref name="method"/>'s body calls, read from its IL.</summary>
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var module = method.Module;
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[i++]));
            var op = OpCodesByValue[value];
            if (op.OperandType == OperandType.InlineMethod)
            {
                var token = BitConverter.ToInt32(il, i);
                MethodBase? called = null;
                try { called = module.ResolveMethod(token, typeArgs, methodArgs); }
                catch (ArgumentException) { }
                if (called is not null) yield return called;
            }
            i += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
        }
    }
}
