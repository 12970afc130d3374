namespace Stonemark;

/// <summary>Which environment the build is for.</summary>
public static class EnvUtils
{
    public static bool IsProduction() => true;
}
