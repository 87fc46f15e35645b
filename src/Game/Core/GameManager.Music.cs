using System.Collections;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Core;

/// <summary>Fades of the menu and battle music, in fixed volume steps and scaled game time.</summary>
public partial class GameManager
{
    private const float BattleMusicStartVolume = 0.36f;

    /// <summary>The menu fades started and maybe still running.</summary>
    private readonly List<Sequence> menuMusicFades = new();

    /// <summary>The volume the menu music had when the oldest running menu fade began.</summary>
    private float menuMusicFullVolume;

    /// <summary>
    /// The volume a menu fade aims at: the source's volume when no other menu fade runs, else the full
    /// volume that the running one remembered, so that a fade started halfway through another does not
    /// settle on the partial volume of that moment.
    /// </summary>
    private float MenuMusicTarget(AudioSource music)
    {
        menuMusicFades.RemoveAll(f => f.IsDone);
        if (menuMusicFades.Count == 0) menuMusicFullVolume = music.volume;
        return menuMusicFullVolume;
    }

    public void StartInstantMenuMusic() => menuMusicFades.Add(StartCoroutine(nameof(InstantMenuMusic)));

    public void StartInstantStopMenuMusic() => menuMusicFades.Add(StartCoroutine(nameof(InstantStopMenuMusic)));

    /// <summary>Stops the final-victory music at once.</summary>
    public void StopUltVictoryMusic() => newUltVictory?.Stop();

    /// <summary>Fades the menu music in from silence to the volume it had.</summary>
    private IEnumerator InstantMenuMusic()
    {
        var music = menuMusic;
        if (music == null) yield break;
        float target = MenuMusicTarget(music);
        music.volume = 0f;
        music.Play();
        for (int i = 0; i < 40; i++)
        {
            music.volume += 0.025f;
            yield return new WaitForSeconds(0.015f);
            if (music.volume >= target)
            {
                music.volume = target;
                yield break;
            }
        }
    }

    /// <summary>Fades the menu music out, stops it and puts its volume back for the next fade-in.</summary>
    private IEnumerator InstantStopMenuMusic()
    {
        var music = menuMusic;
        if (music == null) yield break;
        float target = MenuMusicTarget(music);
        for (int i = 0; i < 20; i++)
        {
            music.volume -= 0.05f;
            yield return new WaitForSeconds(0.03f);
        }
        music.Stop();
        music.volume = target;
    }

    /// <summary>After a victory: waits 1.3 s, then fades the battle music out. A new battle cancels it by name.</summary>
    private IEnumerator StopBattleMusic()
    {
        yield return new WaitForSeconds(1.3f);
        yield return FadeOutBattleMusic();
    }

    /// <summary>After a defeat: fades the battle music out at once.</summary>
    private IEnumerator InstantStopBattleMusic() => FadeOutBattleMusic();

    private IEnumerator FadeOutBattleMusic()
    {
        var music = battleMusic;
        if (music == null) yield break;
        for (int i = 0; i < 20; i++)
        {
            music.volume -= 0.05f;
            yield return new WaitForSeconds(0.1f);
        }
        music.Stop();
    }

    /// <summary>
    /// The battle start: the menu music of the screens before it fades out, a fade-out left from the last
    /// victory is cancelled, and the battle music plays at its battle volume.
    /// </summary>
    public void StartBattleMusic()
    {
        if (menuMusic != null && menuMusic.isPlaying) StartInstantStopMenuMusic();
        StopCoroutine(nameof(StopBattleMusic));
        if (battleMusic == null) return;
        battleMusic.volume = BattleMusicStartVolume;
        battleMusic.Play();
    }
}
