using IndieDream.Benchmarks;

// usage: EmptyWindow [--frames N]   (30 frames unless told, like the game's benchmark run)
var frames = 30;
if (args is ["--frames", var count] && (!int.TryParse(count, out frames) || frames < 1))
{
    Console.Error.WriteLine($"--frames needs a positive whole number, not {count}");
    return 3;
}
using var game = new EmptyGame(frames);
game.Run();
return 0;
