namespace Cinevale.Playtest;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("playtest");
        return 0;
    }
}
