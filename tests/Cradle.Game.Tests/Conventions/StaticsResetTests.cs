using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Conventions;

/// <summary>
/// Every static field of the game comes back from the contract's reset as a fresh start has it. The fields are
/// found by reflection, so a new static is checked the day it is written: the game is played (floor, resort, the
/// developer option on), then every static is dirtied on purpose (a listener on each signal, another value in each
/// writable number, flag, text and array), and after <see cref="GameBootstrap.Reset"/> each must read as it did.
/// </summary>
public class StaticsResetTests
{
    /// <summary>Statics a reset keeps on purpose: they hold no game state, only what never changes once made.</summary>
    private static readonly Dictionary<string, string> KeptOnPurpose = new()
    {
        ["Cradle.Game.Services.Audio.GameAudio.Clips"] = "the synthesised sounds never change",
        ["GameDataWriter._buffer"] = "the save's write buffer, emptied at each save",
        ["GameDataWriter._writer"] = "the save's JSON writer, reset onto the buffer at each save",
        ["GameDataWriter._context"] = "the save's write context (path and clamped members), cleared at each save",
        ["Cradle.Game.Services.Analytics.AnalyticsJournal._writer"] = "the journal's JSON writer, reset onto its buffer at each event",
    };

    [Fact]
    public void The_reset_puts_every_static_field_of_the_game_back()
    {
        using var t = new GameTestHost();
        var fields = StaticFields();
        GameBootstrap.Reset();
        var fresh = fields.ToDictionary(Name, Fingerprint);

        Play(t);
        foreach (var f in fields) Dirty(f);
        GameBootstrap.Reset();

        var notReset = fields
            .Where(f => !KeptOnPurpose.ContainsKey(Name(f)) && Fingerprint(f) != fresh[Name(f)])
            .Select(f => $"{Name(f)}: {fresh[Name(f)]} after a fresh reset, {Fingerprint(f)} after play and a reset")
            .ToList();
        Assert.True(notReset.Count == 0, "not put back by GameStatics.Reset():\n" + string.Join("\n", notReset));
        Assert.All(KeptOnPurpose.Keys, k => Assert.Contains(k, fields.Select(Name)));
    }

    private static void Play(GameTestHost t)
    {
        t.Start(starsAndMiniGame: true);
        SaveLoad.GameData = new GameData();
        for (int i = 0; i < 4; i++) SaveLoad.GameData.levelsDatas[0].girlsLevels[i] = 1;
        SaveLoad.Save();
        t.host.LoadScene(GameBootstrap.FirstScene);
        t.host.Advance(1f);
        t.host.LoadScene(FloorScenes.First);
        t.host.Advance(3f);
        t.host.Tap(new System.Numerics.Vector2(270, 480));
        t.host.LoadScene(MetaScene.Name);
        t.host.Advance(3f);
        t.host.Quit();
    }

    private static List<FieldInfo> StaticFields() => typeof(GameBootstrap).Assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters && type.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral)
        .ToList();

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    private static string Fingerprint(FieldInfo f) => Describe(f.GetValue(null), depth: 0);

    /// <summary>What a value shows of its state: numbers and texts as they are, collections by their counts, objects by their fields.</summary>
    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return '"' + s + '"';
            case IFormattable n when value.GetType().IsPrimitive || value.GetType().IsEnum: return n.ToString(null, CultureInfo.InvariantCulture);
            case bool b: return b ? "true" : "false";
            case Delegate d: return $"delegate {d.Method.DeclaringType?.Name}.{d.Method.Name}";
            case Array a when depth < 2: return "[" + string.Join(", ", a.Cast<object?>().Select(e => Describe(e, depth + 1))) + "]";
            case ICollection c: return $"{c.GetType().Name} of {c.Count}";
        }
        var type = value.GetType();
        if (type.GetProperty("ListenerCount")?.GetValue(value) is int listeners) return $"{type.Name} with {listeners} listeners";
        if (type.GetProperty("Count")?.GetValue(value) is int count) return $"{type.Name} of {count}";
        if (depth >= 1 || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return type.Name;
        var parts = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => $"{f.Name}={Describe(f.GetValue(value), depth + 1)}");
        return $"{type.Name} {{{string.Join("; ", parts)}}}";
    }

    /// <summary>Changes what a field holds, where that can be done without knowing the field.</summary>
    private static void Dirty(FieldInfo f)
    {
        object? value = f.GetValue(null);
        if (value is not null && value.GetType().GetMethod("AddListener") is { } add)
        {
            var listenerType = add.GetParameters()[0].ParameterType;
            add.Invoke(value, [Noop(listenerType), null]);
            return;
        }
        // A read-only table is the game's constant; a writable one is state and must come back.
        if (f.IsInitOnly) return;
        if (value is Array { Length: > 0 } array && Other(array.GetValue(0), array.GetType().GetElementType()!) is { } element)
            array.SetValue(element, 0);
        if (Other(value, f.FieldType) is { } other) f.SetValue(null, other);
    }

    private static object? Other(object? value, Type type) => value switch
    {
        bool b => !b,
        int i => i + 1,
        long l => l + 1,
        float x => x + 1,
        double d => d + 1,
        string s => s + "?",
        _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(value, CultureInfo.InvariantCulture) + 1),
        // An empty nullable number or flag gets a value.
        null when Nullable.GetUnderlyingType(type) is { } inner && Activator.CreateInstance(inner) is { } zero => Other(zero, inner),
        _ => null,
    };

    private static Delegate Noop(Type listenerType)
    {
        if (!listenerType.IsGenericType) return (Action)(() => { });
        var method = typeof(StaticsResetTests).GetMethod(nameof(NoopOf), BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Delegate)method.MakeGenericMethod(listenerType.GetGenericArguments()).Invoke(null, null)!;
    }

    private static Action<T> NoopOf<T>() => static _ => { };
}
