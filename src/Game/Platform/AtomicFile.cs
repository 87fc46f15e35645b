
using MageLegions.Engine.Storage;

namespace MageLegions.Game.Platform;

/// <summary>Writes a file whole or not at all, and durably (the engine's <see cref="DurableFile"/>).</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => DurableFile.WriteAllText(path, text);
}
