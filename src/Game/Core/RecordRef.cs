namespace MageLegions.Game.Core;

/// <summary>
/// One field of the run-state record, reached by reference (<c>g => ref g.griffinMS</c>): how the game and
/// the scene builders read and write a family of record fields without naming them in strings.
/// </summary>
public delegate ref T RecordRef<T>(GameManager g);
