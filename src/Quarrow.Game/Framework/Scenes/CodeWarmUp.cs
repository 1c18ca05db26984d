using System.Reflection;
using System.Runtime.CompilerServices;
using Quarrow.Core;
using SkiaSharp;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// Compiles ahead, on a worker, the code a level's first start runs, so that the frame of the click finds it
/// compiled: that start runs over a thousand methods never run before, and compiling them there took most of the
/// frame. The worker first plays a few moves of the level on a rule core of its own, with a random generator of its
/// own, which compiles the rules with the generic collections they use; then it compiles the methods of the parts a
/// level is made of, and of the drawing types its art paints with. The rest (the home's pages but for the parts that
/// go as a level starts, the shop, the services a level doesn't report to, the text shaper, the most of the drawing
/// library) waits for its first call: compiled ahead, it held memory for the whole process that a level never uses.
/// It runs once a process, as compiled code is the process's, and touches nothing of the game's state. Generic code
/// over classes is compiled in the one body its instances share; over values, for the values it is called with.
/// </summary>
public static partial class CodeWarmUp
{
    private static readonly Lock Gate = new();
    private static Task<int>? running;

    /// <summary>The assemblies a level's code lies in: the game's, the engine's, the rules', the art's and the music decoder's.</summary>
    private static readonly Type[] Anchors =
    [
        typeof(App), typeof(Engine.Scene.Stage), typeof(Core.GameCore), typeof(Art.SpriteBook), typeof(NVorbis.VorbisReader),
    ];

    /// <summary>
    /// The namespaces of those assemblies that a level runs, a level's start reporting itself and asking for an ad
    /// among them: every other one waits for its first call.
    /// </summary>
    private static readonly string[] LevelNamespaces =
    [
        "Quarrow.Game.Board", "Quarrow.Game.Flow", "Quarrow.Game.Heroes", "Quarrow.Game.Framework",
        "Quarrow.Game.Services.Analytics", "Quarrow.Game.Services.Ads", "Quarrow.Game.Services.Config", "Quarrow.Game.Services.Host",
        "Quarrow.Engine", "Quarrow.Core", "Quarrow.Art", "NVorbis",
    ];

    /// <summary>The drawing library's types that the art of a level paints with, of the thousands it has.</summary>
    private static readonly Type[] Painting =
    [
        typeof(SKCanvas), typeof(SKPaint), typeof(SKPath), typeof(SKPathBuilder), typeof(SKShader), typeof(SKMaskFilter),
        typeof(SKRect), typeof(SKRoundRect), typeof(SKRotationScaleMatrix),
    ];

    /// <summary>Moves the worker plays of the level: enough for a deal, placements and a clear check.</summary>
    private const int Moves = 6;

    /// <summary>
    /// Starts compiling, unless it has started before, with the level the player is likely to start next (read
    /// afresh for the worker alone) and <paramref name="firstUse"/>, what else a level's first start runs once a run
    /// that is safe off the game's thread, and <paramref name="leaving"/>, the types outside a level's namespaces
    /// whose code its start runs (the page it leaves); the task tells how many methods it compiled.
    /// </summary>
    public static Task<int> Begin(int level, MainGameLevelData? data, Action? firstUse = null, IReadOnlyList<Type>? leaving = null)
    {
        lock (Gate)
        {
            return running ??= Task.Factory.StartNew(() => CompileAll(level, data, firstUse, leaving ?? []), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    private static int CompileAll(int level, MainGameLevelData? data, Action? firstUse, IReadOnlyList<Type> leaving)
    {
        // The frames come first: a loaded machine gives the screen's thread the cores before this one.
        Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        if (data != null)
        {
            Play(new LevelInfo(level, data));
        }
        ReadEveryField();
        UpperCaseOnce();
        UseGrids();
        firstUse?.Invoke();
        var compiled = 0;
        var valueCallees = new Seen();
        foreach (var type in Anchors.Select(type => type.Assembly).Distinct().SelectMany(TypesOf).Where(InLevel).Concat(leaving.Concat(Painting).SelectMany(WithNested)))
        {
            compiled += Compile(type, valueCallees);
        }
        return compiled;
    }

    /// <summary>A few moves of the level, each piece at the first cell it fits.</summary>
    private static void Play(LevelInfo level)
    {
        var game = new HeadlessGame(level, GameModeType.Levels, new Random(level.CurLevel));
        game.Start();
        var side = level.LevelWidth;
        for (var move = 0; move < Moves && !game.IsOver; move++)
        {
            if (!PlaceAny(game, side))
            {
                return;
            }
        }
    }

    private static bool PlaceAny(HeadlessGame game, int side)
    {
        foreach (var piece in game.Tray.Widgets.ToList())
        {
            for (var cell = 0; cell < side * side; cell++)
            {
                if (game.Place(piece, new GridPoint(cell % side, cell / side)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool InLevel(Type type) =>
        type.Namespace is { } space && LevelNamespaces.Any(level => space == level || space.StartsWith(level + ".", StringComparison.Ordinal));

    /// <summary>A type with the types it holds: its records, its closures.</summary>
    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(WithNested).Prepend(type);

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int Compile(Type type, Seen valueCallees)
    {
        if (type.IsGenericTypeDefinition)
        {
            return Shared(type, type.MakeGenericType) is { } shared ? Compile(shared, valueCallees) : 0;
        }
        var compiled = 0;
        foreach (var declared in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (declared.IsAbstract || (declared.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
                || (declared.Attributes & MethodAttributes.PinvokeImpl) != 0 || Closed(declared) is not { } method)
            {
                continue;
            }
            try
            {
                // A method that implements an interface (a flow's, a page's) is left uncompiled until its entry point
                // has been asked for.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled += 1 + CompileValueCallees(method, valueCallees);
            }
            catch (Exception unpreparable) when (Unpreparable(unpreparable))
            {
                // A method the runtime won't compile ahead is compiled on its first call, as before.
            }
        }
        return compiled;
    }

    /// <summary>What the runtime throws for a method it won't compile ahead: anything else is a fault of the warm-up.</summary>
    private static bool Unpreparable(Exception e) =>
        e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMethodException or InvalidProgramException;
}
