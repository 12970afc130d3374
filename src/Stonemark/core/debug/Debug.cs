/*
 * Filters log entries by category before they reach the engine's log. The methods that take a
 * category and write pass their entry and the matching engine method to IfPermitted, which asks
 * GetDebugPermissions about the console. Where DEBUGLOG is not defined, calls to the conditional
 * methods vanish together with the evaluation of their arguments, so an argument must not do work
 * that the game needs.
 */
using System.Diagnostics;
using System.Globalization;
using EngineLog = Stonemark.Engine.Log;

namespace Stonemark;

/// <summary>A log with categories that can be switched off. Calls to it are compiled only with the symbol DEBUGLOG.</summary>
public static class Debug
{
    internal const string Symbol = "DEBUGLOG";

    [Conditional(Symbol)]
    public static void Log(object? message, DebugType type = DebugType.none, Color? color = null) =>
        IfPermitted(type, EngineLog.Info, $"{message}");

    [Conditional(Symbol)]
    public static void LogWarning(object? message, DebugType type = DebugType.none, Color? color = null) =>
        IfPermitted(type, EngineLog.Warning, $"{message}");

    [Conditional(Symbol)]
    public static void LogError(object? message, DebugType type = DebugType.none, Color? color = null) =>
        IfPermitted(type, EngineLog.Error, $"{message}");

    [Conditional(Symbol)]
    public static void LogException(Exception exception, DebugType type = DebugType.none, Color? color = null) =>
        IfPermitted(type, EngineLog.Exception, exception);

    /// <summary>
    /// Wraps the exception in one whose message is the object's path, so that the entry carries
    /// both the place and the cause.
    /// </summary>
    [Conditional(Symbol)]
    public static void LogException(
        Exception exception, Component context, DebugType type = DebugType.none, Color? color = null) =>
        IfPermitted(type, EngineLog.Exception, new InvalidOperationException(context.SceneObject.Path, exception));

    /// <summary>
    /// Takes no category, so no permission is asked. The invariant culture writes 1.5 with a point
    /// in every region.
    /// </summary>
    [Conditional(Symbol)]
    public static void LogWarningFormat(string format, params object?[] args) =>
        EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, format, args));

    [Conditional(Symbol)]
    public static void LogErrorFormat(string format, params object?[] args) =>
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, format, args));

    [Conditional(Symbol)]
    public static void Assert(bool condition, object? message, Color? color = null)
    {
    }

    /// <summary>Everything is permitted until the permissions have loaded, which the first question sets going.</summary>
    public static void GetDebugPermissions(DebugType type, out bool consolePermission, out bool scenePermission)
    {
        DebugPermissionsData? permissions = null;
        // Only a callback made during Load counts for this question. If it comes later,
        // permissions is still null below and both answers are true.
        AssetsManager.Instance?.Load(DebugPermissionsData.Key, asset => permissions = asset as DebugPermissionsData);
        var row = permissions?.DebugPermissions.Find(permission => permission.type == type);
        // A missing asset and a category without a row both end in true, so silencing a category
        // takes a row that says false.
        consolePermission = row?.permissionConsole ?? true;
        scenePermission = row?.permissionScene ?? true;
    }

    /// <summary>
    /// Generic so that texts and exceptions share one check. The text is already built when it
    /// arrives here, so a silenced category still pays for that.
    /// </summary>
    private static void IfPermitted<T>(DebugType type, Action<T> write, T entry)
    {
        GetDebugPermissions(type, out var consolePermission, out _);
        if (consolePermission)
        {
            write(entry);
        }
    }
}
