namespace MageLegions.Desktop.Rendering;

/// <summary>
/// Which atlas pages the field reads from level 0 alone this frame. A picture drawn at
/// <see cref="Art.ArtAtlasPage.LevelZeroScale"/> of its size or larger gives the same pixels either way, only
/// faster from level 0; but every change of how a page is read draws the batch so far, and a page whose pictures
/// are drawn both large and small (big and ordinary units, sorted by height) would change back and forth a hundred
/// times a frame. So a page goes to level 0 only while nothing of it has been drawn small, this frame or the one
/// before; once something is, it stays on its mipmaps to the end of the frame, and through the next.
/// </summary>
public sealed class PageSampling
{
    private readonly HashSet<uint> levelZero = new();
    private HashSet<uint> smallThisFrame = new(), smallLastFrame = new();

    /// <summary>The pages read from level 0 alone at the moment.</summary>
    public IReadOnlyCollection<uint> LevelZeroPages => levelZero;

    /// <summary>
    /// A picture of <paramref name="page"/> is about to be drawn, <paramref name="large"/> enough for level 0 or not:
    /// true when the page must first change how it is read, to level 0 when <paramref name="levelZeroNow"/>.
    /// </summary>
    public bool Draws(uint page, bool large, out bool levelZeroNow)
    {
        if (!large) smallThisFrame.Add(page);
        bool now = levelZero.Contains(page);
        levelZeroNow = large && !smallThisFrame.Contains(page) && !smallLastFrame.Contains(page);
        if (levelZeroNow == now) return false;
        if (levelZeroNow) levelZero.Add(page);
        else levelZero.Remove(page);
        return true;
    }

    /// <summary>
    /// The frame's field is drawn: the pages still on level 0 are put in <paramref name="restore"/>, to go back to
    /// their mipmaps for the screens drawn after it, and the frame's small draws are remembered for the next.
    /// </summary>
    public void EndFrame(List<uint> restore)
    {
        restore.AddRange(levelZero);
        levelZero.Clear();
        (smallLastFrame, smallThisFrame) = (smallThisFrame, smallLastFrame);
        smallThisFrame.Clear();
    }
}
