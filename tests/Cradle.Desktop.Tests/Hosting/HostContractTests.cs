/*
 * Guards the boundary between the desktop host and the game by reading the host's compiled
 * metadata rather than its source, so a game type counts however the code came to mention it. The
 * names found are collected and compared with a fixed list; using a new game type from the host
 * means adding it there.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Cradle.Desktop.Tests.Hosting;

/// <summary>The desktop host reaches the game only through the game's host contract.</summary>
public class HostContractTests
{
    private static readonly string[] Contract =
    [
        "Cradle.Game.GameBootstrap", "Cradle.Game.GameStartOptions", "Cradle.Game.GameStartOutcome", "Cradle.Game.GameRun",
        // The kept window's place, a plain value the contract hands over.
        "Cradle.Game.Services.Preferences.WindowRect",
    ];

    [Fact]
    public void The_desktop_host_uses_no_game_type_outside_the_contract()
    {
        using var file = File.OpenRead(typeof(DesktopHost).Assembly.Location);
        using var pe = new PEReader(file);
        var md = pe.GetMetadataReader();
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handle in md.TypeReferences)
        {
            var type = md.GetTypeReference(handle);
            // A nested type's scope is its enclosing type, not an assembly, so it is passed over;
            // the enclosing type has its own entry.
            if (type.ResolutionScope.Kind != HandleKind.AssemblyReference) continue;
            var assembly = md.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope);
            if (md.GetString(assembly.Name) != "Cradle.Game") continue;
            string ns = md.GetString(type.Namespace);
            used.Add(ns.Length == 0 ? md.GetString(type.Name) : $"{ns}.{md.GetString(type.Name)}");
        }

        // Without this, a scan that found nothing would pass the check below.
        Assert.Contains("Cradle.Game.GameBootstrap", used);
        Assert.Empty(used.Except(Contract));
    }
}
