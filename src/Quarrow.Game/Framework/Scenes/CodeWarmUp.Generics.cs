using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// Generic code. Over classes it has one body that all its instances over classes share, compiled here over classes
/// its constraints allow. Over values (a dictionary keyed by a skill, a list of flags, an event carrying a number) it
/// has a body of its own for each value type, which compiling its caller leaves out. So the calls in each compiled
/// method are read, and the generic methods it calls over values compiled too, and theirs in turn, a few calls deep.
/// </summary>
public static partial class CodeWarmUp
{
    /// <summary>How many calls deep the instances over values are followed: a dictionary's lookup, its search, its comparer.</summary>
    private const int ValueCallDepth = 4;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static CodeWarmUp()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (code.Size == 1 ? OneByte : TwoByte)[value & 0xFF] = code;
        }
    }

    /// <summary>Compiles the instances over values that <paramref name="caller"/> calls, once each; returns how many.</summary>
    private static int CompileValueCallees(MethodBase caller, Seen seen, int depth = 0)
    {
        if (depth >= ValueCallDepth)
        {
            return 0;
        }
        var compiled = 0;
        foreach (var callee in CalledOverValues(caller))
        {
            if (!seen.Methods.Add(callee))
            {
                continue;
            }
            try
            {
                RuntimeHelpers.PrepareMethod(callee.MethodHandle, InstantiationOf(callee));
                compiled++;
            }
            catch (Exception unpreparable) when (Unpreparable(unpreparable))
            {
                continue;
            }
            compiled += CompileValueCallees(callee, seen, depth + 1) + CompileEnumComparers(callee, seen);
        }
        return compiled;
    }

    /// <summary>
    /// A dictionary or set keyed by an enumeration asks, on its first use, for that enumeration's comparer, which the
    /// runtime makes by reflection and whose methods are then compiled: both are done here instead.
    /// </summary>
    private static int CompileEnumComparers(MethodBase callee, Seen seen)
    {
        var compiled = 0;
        foreach (var key in InstantiationTypes(callee).Where(type => type.IsEnum && seen.Enums.Add(type)))
        {
            var comparer = typeof(EqualityComparer<>).MakeGenericType(key).GetProperty(nameof(EqualityComparer<int>.Default))!.GetValue(null)!;
            compiled += Compile(comparer.GetType(), seen);
        }
        return compiled;
    }

    /// <summary>What the warm-up has compiled over values, so that each is compiled and read once.</summary>
    private sealed class Seen
    {
        public HashSet<MethodBase> Methods { get; } = [];

        public HashSet<Type> Enums { get; } = [];
    }

    /// <summary>The generic methods over a value type that the body of <paramref name="caller"/> calls or takes a pointer to.</summary>
    private static IEnumerable<MethodBase> CalledOverValues(MethodBase caller)
    {
        byte[]? il;
        try
        {
            il = caller.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception unreadable) when (unreadable is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            yield break;
        }
        if (il == null)
        {
            yield break;
        }
        var typeArguments = caller.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length
                && Resolve(caller.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments) is { } callee && OverValues(callee))
            {
                yield return callee;
            }
            at += OperandSize(code, il, at);
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception unresolved) when (unresolved is ArgumentException or TypeLoadException or MissingMethodException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// A closed generic method, or a method of a closed generic type, with a value among its type arguments, which is
    /// the game's own: its generic code, or generic code over its values (an enumeration, a cell, a block's kind, a pair of
    /// a number and a node). The framework's instances over its own values, which it mostly holds compiled, are left to
    /// their first call.
    /// </summary>
    private static bool OverValues(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
        {
            return false;
        }
        var arguments = InstantiationTypes(method);
        return arguments.Any(argument => argument.IsValueType) && (IsOurs(method.DeclaringType) || arguments.Any(Names));
    }

    /// <summary>An enumeration, a type of ours, or a generic value that holds one, such as a pair of a number and a node.</summary>
    private static bool Names(Type type) => type.IsEnum || IsOurs(type) || (type is { IsValueType: true, IsGenericType: true } && type.GetGenericArguments().Any(Names));

    private static bool IsOurs(Type? type) => type != null && Array.Exists(Anchors, anchor => anchor.Assembly == type.Assembly);

    private static Type[] InstantiationTypes(MethodBase method) =>
        [
            .. method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];

    /// <summary>The type arguments of the method's type, then its own, as the runtime takes them to compile an instance.</summary>
    private static RuntimeTypeHandle[] InstantiationOf(MethodBase method) => [.. InstantiationTypes(method).Select(type => type.TypeHandle)];

    /// <summary>
    /// The bytes of an instruction's operand. A switch's count of targets is unsigned: read as such, however large, it
    /// moves the reading forward, to the end at most, so no body can hold the worker in its loop.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? (int)Math.Min(4 + (4L * BitConverter.ToUInt32(il, at)), il.Length) : il.Length,
        _ => 4,
    };

    /// <summary>
    /// A generic type or method over classes, whose one compiled body every instance over classes shares (an object
    /// pool, the making of a block of a kind); null where a parameter must be a value.
    /// </summary>
    private static T? Shared<T>(MemberInfo generic, Func<Type[], T> close)
        where T : class
    {
        var parameters = generic is Type type ? type.GetGenericArguments() : ((MethodInfo)generic).GetGenericArguments();
        try
        {
            return close([.. parameters.Select(AnyClassFor)]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The class a parameter's constraints name, or any class when they name none; one that can be made when it must.</summary>
    private static Type AnyClassFor(Type parameter)
    {
        var constraints = parameter.GetGenericParameterConstraints();
        var named = constraints is [var only] && !only.ContainsGenericParameters ? only
            : constraints.FirstOrDefault(c => c.IsClass && !c.ContainsGenericParameters) ?? typeof(object);
        var mustMake = (parameter.GenericParameterAttributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
        return !mustMake || Makeable(named) ? named : TypesOf(named.Assembly).FirstOrDefault(type => named.IsAssignableFrom(type) && Makeable(type)) ?? named;
    }

    private static bool Makeable(Type type) => !type.IsAbstract && !type.IsInterface && type.GetConstructor(Type.EmptyTypes) != null;

    /// <summary>The method itself, or a generic one over classes its constraints allow.</summary>
    private static MethodBase? Closed(MethodBase method) => method is MethodInfo { IsGenericMethodDefinition: true } generic ? Shared(generic, generic.MakeGenericMethod) : method;
}
