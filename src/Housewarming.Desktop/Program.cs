namespace Housewarming.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Housewarming");
        return 0;
    }
}
