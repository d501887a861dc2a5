namespace Hushmoor.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Hushmoor");
        return 0;
    }
}
