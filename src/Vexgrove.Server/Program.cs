namespace Vexgrove.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("vexgrove-server");
        return 0;
    }
}
