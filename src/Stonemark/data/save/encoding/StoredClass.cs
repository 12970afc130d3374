using System.Reflection;

namespace Stonemark;

/// <summary>Names a save record's members as they stand in the file, in order. Each is the property of that name.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class StoredMembersAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}

/// <summary>One member of a save record: its name in the file and the property behind it.</summary>
internal sealed record StoredMember(string Name, PropertyInfo Property);

/// <summary>The layout of one save record. A file can name these classes and no others.</summary>
internal sealed class StoredClass
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;

    private static readonly Dictionary<string, StoredClass> ByName = typeof(StoredClass).Assembly.GetExportedTypes()
        .Where(type => !type.IsAbstract && type.IsDefined(typeof(StoredMembersAttribute), inherit: true))
        .Select(type => new StoredClass(type))
        .ToDictionary(storedClass => storedClass.Name);

    private StoredClass(Type type)
    {
        Type = type;
        Name = $"{type.Namespace}.{type.Name}";

        // A repeated name means the next property of that name up the line of base classes.
        var members = new List<StoredMember>();
        foreach (var name in type.GetCustomAttributes<StoredMembersAttribute>().First().Names)
        {
            members.Add(new(name, PropertiesNamed(name).ElementAt(members.Count(member => member.Name == name))));
        }

        Members = members;
    }

    public Type Type { get; }
    public string Name { get; }
    public IReadOnlyList<StoredMember> Members { get; }

    public static StoredClass? Named(string name) => ByName.GetValueOrDefault(name);

    public static StoredClass Of(Type type) =>
        Named($"{type.Namespace}.{type.Name}") ?? throw new NotSupportedException($"{type} is not a save record.");

    public object Create() => Activator.CreateInstance(Type) ?? throw new MissingMethodException(Name, ".ctor");

    private IEnumerable<PropertyInfo> PropertiesNamed(string name)
    {
        for (var type = Type; type is not null; type = type.BaseType)
        {
            if (type.GetProperty(name, Declared) is { } property)
            {
                yield return property;
            }
        }
    }
}
