namespace Runner.Desktop;

internal static class Program
{
    public static int Main(string[] args) => 0;
}
