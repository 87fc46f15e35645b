namespace MageLegions.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        System.Console.WriteLine("Mage Legions: the window is not built yet.");
        return 0;
    }
}
