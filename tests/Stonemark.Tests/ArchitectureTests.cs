/*
 * Reflects over the assemblies that hold Application and ComponentHelper, and fails with the names
 * of static fields that are neither readonly nor const, apart from those in the types the query
 * exempts.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stonemark.Tests;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData(typeof(Application))]
    [InlineData(typeof(ComponentHelper))]
    public void No_static_field_can_carry_state_from_one_run_into_the_next(Type inAssembly)
    {
        // A type without a namespace is checked too, since null differs from true.
        var writable =
            from type in inAssembly.Assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Namespace?.StartsWith("System.") != true
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsInitOnly && !field.IsLiteral && type != typeof(Application) && type != typeof(RunState)
            select $"{type.Name}.{field.Name}";

        Assert.Empty(writable);
    }
}
