using System.Globalization;
using Cradle.StartBench;

// The start bench: how long the published player takes to show "Level 1" against a bare raylib window. Run it
// under the display the player uses (a virtual screen on a server), after tools/publish.sh made this system's player:
//   xvfb-run -a -s "-screen 0 1200x2000x24" dotnet run -c Release --project bench/Cradle.StartBench
// Options: --runs N (5), --player PATH (the published player), --before PATH (an earlier build's player, started in
// the same turns, for a before and after), --width W --height H (the player's 540 x 960).
// "--bare-window" is the bare window itself, which the bench publishes and starts.
var rest = new List<string>(args);
int width = Take(rest, "--width") is { } w ? int.Parse(w, CultureInfo.InvariantCulture) : 540;
int height = Take(rest, "--height") is { } h ? int.Parse(h, CultureInfo.InvariantCulture) : 960;
if (rest.Remove("--bare-window")) return BareWindow.Run(width, height);

int runs = Take(rest, "--runs") is { } r ? int.Parse(r, CultureInfo.InvariantCulture) : 5;
string? root = StartRace.FindRoot();
if (root is null) return Fail("run the start bench from inside the repository (no Cradle.slnx above this folder)");
string player = Take(rest, "--player") ?? StartRace.PlayerPath(root);
if (!File.Exists(player)) return Fail($"no published player at {player}: make it first (tools/publish.sh linux-x64, or this system's build)");
string? before = Take(rest, "--before");
if (before is not null && !File.Exists(before)) return Fail($"no earlier player at {before}");
if (rest.Count > 0) return Fail($"unknown option '{rest[0]}'");
string? bare = StartRace.PublishBare(root);
if (bare is null) return Fail("publishing the bare window failed");

var race = new StartRace(player, bare, width, height, before);
race.Run(runs);
race.Print(Console.Out);
return 0;

static string? Take(List<string> args, string option)
{
    int i = args.IndexOf(option);
    if (i < 0 || i + 1 >= args.Count) return null;
    string value = args[i + 1];
    args.RemoveRange(i, 2);
    return value;
}

static int Fail(string message)
{
    Console.Error.WriteLine($"start bench: {message}");
    return 2;
}
