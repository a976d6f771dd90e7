using IndieDream.Platform;

// Writes to the store frame after frame, as the game does, and says after each commit which frame
// is durable. The crash test kills this process mid-run and checks what the store kept.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreSoak DATA_DIR");
    return 2;
}
using var store = SqlitePrefStore.Open(args[0], Console.Error.WriteLine);
for (var frame = 1; ; frame++)
{
    store.SetInt("Frame", frame);
    store.SetString("Note" + frame, "第" + frame + "帧");
    store.SetInt("Money", frame * 10);
    // The journal's line of the frame, kept to the last fifty, goes in the same commit.
    store.Add(frame, "Frame", "第" + frame + "帧");
    store.KeepNewest(50);
    store.Commit();
    Console.Out.WriteLine("committed " + frame);
    Console.Out.Flush();
}
