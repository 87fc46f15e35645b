namespace MageLegions.Game;

/// <summary>A marker on the army panel's unit boxes; it holds the record and does nothing else.</summary>
public class CanSummonBox : MageLegions.Engine.Component
{
    public GameManager? gm;
}
