namespace Veltrane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.Log.Info("Veltrane Words");
        return 0;
    }
}
