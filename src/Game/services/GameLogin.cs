using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// Start-up: adds the ad manager to the object named "Ravelo" and loads the game scene (scene 1).
/// </summary>
public class GameLogin : Component
{
    public const int GameSceneIndex = 1;

    protected override void Start()
    {
        var services = GameObject.Find("Ravelo");
        if (services != null && services.GetComponent<AdManager>() == null) services.AddComponent<AdManager>();
        World.Current.Scenes.LoadScene(GameSceneIndex);
    }
}
