namespace Cinevale.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Cinevale");
        return 0;
    }
}
