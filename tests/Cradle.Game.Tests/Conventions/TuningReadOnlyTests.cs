using System.Reflection;
using System.Runtime.CompilerServices;
using _CLIENT.Scripts.Config;

namespace Cradle.Game.Tests.Conventions;

/// <summary>
/// The tuning tables are read once and never written: every member of a tuning type is set only while it is made
/// (an object initializer, or a copy made with <c>with</c>), and its lists are immutable arrays, so no code can
/// change a loaded table.
/// </summary>
public class TuningReadOnlyTests
{
    [Fact]
    public void Every_tuning_member_is_init_only()
    {
        var tuningTypes = typeof(MainConfig).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(MainConfig).Namespace && !(t.IsAbstract && t.IsSealed) && t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .ToList();
        Assert.Contains(typeof(GirlSettings), tuningTypes);

        var writable = new List<string>();
        foreach (var type in tuningTypes)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (!f.IsInitOnly) writable.Add($"{type.Name}.{f.Name} (a writable field)");
            foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
                if (p.SetMethod is { IsPublic: true } set && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)))
                    writable.Add($"{type.Name}.{p.Name} (a property with a setter)");
            foreach (var p in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
                if (p.PropertyType.IsArray) writable.Add($"{type.Name}.{p.Name} (an array, whose entries can be replaced)");
        }
        if (typeof(TuningTables).GetProperty(nameof(TuningTables.Levels))!.PropertyType.IsArray) writable.Add("TuningTables.Levels (an array)");
        Assert.True(writable.Count == 0, "tuning members that can be written after loading:\n" + string.Join("\n", writable));
    }
}
