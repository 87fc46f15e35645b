using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The shop room between battles. This part holds what the run flow needs of it: the purchase
/// particle effects, which the run flow stops whenever it pauses the game.
/// </summary>
public class UnitsAndShopRoom : Component
{
    public GameManager? gm;

    // Purchase particle effects
    public GameObject? booksParticles, bowsParticles, foodParticles, goldParticles, hatsParticles;
    public GameObject? scrollsParticles, shieldsParticles, skullsParticles, swordParticles;

    /// <summary>Stops the nine purchase effects; effects that are not wired are skipped.</summary>
    public void StopParticlesPlaying()
    {
        foreach (var effect in new[] { booksParticles, bowsParticles, foodParticles, goldParticles, hatsParticles,
                     scrollsParticles, shieldsParticles, skullsParticles, swordParticles })
        {
            if (effect != null) effect.SetActive(false);
        }
    }
}
