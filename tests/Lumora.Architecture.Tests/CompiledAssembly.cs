/*
 * Reads an assembly's IL with Mono.Cecil into plain lists that architecture rules can query. Of
 * loads an assembly once per path; the constructor then runs Read on each top-level type, which
 * walks the type and its nested types through Collect and CollectBody. Both pass the type
 * references they meet to Use, which breaks them down into names in one shared set, while called
 * methods go into one shared list.
 */
using System.Collections.Concurrent;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Lumora.Architecture.Tests;

/// <summary>
/// One compiled assembly as its IL shows it: for each type, its namespace, the types it names (in signatures,
/// attributes and method bodies) and the methods it calls. Nested and compiler-generated types count as part of
/// the type that declares them, so a lambda's work is its owner's.
/// </summary>
public sealed class CompiledAssembly
{
    /// <summary>
    /// Keyed by file path and kept for the life of the process, since reading every method body is
    /// slow and several rules ask for the same assembly.
    /// </summary>
    private static readonly ConcurrentDictionary<string, CompiledAssembly> _loaded = new();

    /// <summary>
    /// The lists are filled here, before the module is disposed on leaving; a lazy query would read
    /// from a closed module. The "&lt;Module&gt;" entry is the pseudo-type that each .NET module
    /// contains, not a declared type.
    /// </summary>
    private CompiledAssembly(string path)
    {
        using var module = ModuleDefinition.ReadModule(path);
        Name = module.Assembly.Name.Name;
        References = [.. module.AssemblyReferences.Select(reference => reference.Name)];
        Types = [.. module.Types.Where(type => type.Name != "<Module>").Select(Read)];
    }

    public static CompiledAssembly Of(System.Reflection.Assembly assembly) =>
        _loaded.GetOrAdd(assembly.Location, static path => new CompiledAssembly(path));

    public string Name { get; }

    /// <summary>The names of the assemblies this one references.</summary>
    public IReadOnlyList<string> References { get; }

    public IReadOnlyList<CompiledType> Types { get; }

    /// <summary>
    /// One set and one list serve the whole family of nested types, so closures and async state
    /// machines add to their owner's entry. Names in the set are unique, while calls keep
    /// duplicates.
    /// </summary>
    private static CompiledType Read(TypeDefinition type)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        var calls = new List<MethodReference>();
        foreach (var member in SelfAndNested(type))
        {
            Collect(member, used, calls);
        }
        return new CompiledType(type.FullName, type.Namespace, used, calls);
    }

    /// <summary>
    /// Recursive, so types nested at any depth are included, the type itself first.
    /// </summary>
    private static IEnumerable<TypeDefinition> SelfAndNested(TypeDefinition type) =>
        type.NestedTypes.SelectMany(SelfAndNested).Prepend(type);

    private static void Collect(TypeDefinition type, HashSet<string> used, List<MethodReference> calls)
    {
        Use(type.BaseType, used);
        foreach (var implemented in type.Interfaces)
        {
            Use(implemented.InterfaceType, used);
        }
        UseAttributes(type, used);
        foreach (var field in type.Fields)
        {
            Use(field.FieldType, used);
            UseAttributes(field, used);
        }
        foreach (var property in type.Properties)
        {
            Use(property.PropertyType, used);
        }
        foreach (var @event in type.Events)
        {
            Use(@event.EventType, used);
        }
        foreach (var method in type.Methods)
        {
            Use(method.ReturnType, used);
            UseAttributes(method, used);
            foreach (var parameter in method.Parameters)
            {
                Use(parameter.ParameterType, used);
            }
            // Abstract, interface and extern methods have no body, so only their signatures count.
            if (method.HasBody)
            {
                CollectBody(method.Body, used, calls);
            }
        }
    }

    private static void CollectBody(MethodBody body, HashSet<string> used, List<MethodReference> calls)
    {
        foreach (var variable in body.Variables)
        {
            Use(variable.VariableType, used);
        }
        foreach (var instruction in body.Instructions)
        {
            switch (instruction.Operand)
            {
                // This covers more than direct calls: constructors used with new and methods
                // turned into delegates also have a method as operand, so passing Task.Run as a
                // method group is recorded too.
                case MethodReference method:
                    calls.Add(method);
                    Use(method.DeclaringType, used);
                    Use(method.ReturnType, used);
                    foreach (var parameter in method.Parameters)
                    {
                        Use(parameter.ParameterType, used);
                    }
                    // The declaring type and signature do not reveal type arguments given at the
                    // call, so for Create<Foo>() this step is what records Foo.
                    if (method is GenericInstanceMethod generic)
                    {
                        foreach (var argument in generic.GenericArguments)
                        {
                            Use(argument, used);
                        }
                    }
                    break;
                case FieldReference field:
                    Use(field.DeclaringType, used);
                    Use(field.FieldType, used);
                    break;
                case TypeReference typeOperand:
                    Use(typeOperand, used);
                    break;
            }
        }
    }

    private static void UseAttributes(ICustomAttributeProvider provider, HashSet<string> used)
    {
        foreach (var attribute in provider.CustomAttributes)
        {
            Use(attribute.AttributeType, used);
        }
    }

    /// <summary>
    /// Reduces a type to the named types in it. For List&lt;Foo[]&gt; it records List`1, then takes
    /// Foo[] apart and records Foo. Generic parameters such as T name no type and are skipped.
    /// </summary>
    private static void Use(TypeReference? type, HashSet<string> used)
    {
        switch (type)
        {
            case null:
            case GenericParameter:
                return;
            // A generic instance is itself a TypeSpecification, so this case must come before that
            // one, or the type arguments would be lost.
            case GenericInstanceType generic:
                Use(generic.ElementType, used);
                foreach (var argument in generic.GenericArguments)
                {
                    Use(argument, used);
                }
                return;
            case TypeSpecification composed:
                Use(composed.ElementType, used);
                return;
            default:
                // For a nested type the declaring types are recorded too. Add returns false for a
                // name already present, and the climb can stop there because the outer types were
                // recorded the first time.
                if (used.Add(type.FullName) && type.DeclaringType is { } outer)
                {
                    Use(outer, used);
                }
                return;
        }
    }
}

/// <summary>A type of a compiled assembly: its full name and namespace, the types it names and the methods it calls.</summary>
public sealed record CompiledType(string Name, string Namespace, IReadOnlySet<string> TypesUsed, IReadOnlyList<MethodReference> Calls)
{
    /// <summary>The types it names whose full names start with <paramref name="prefix"/>.</summary>
    public IEnumerable<string> TypesStartingWith(string prefix) =>
        TypesUsed.Where(used => used.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Replaces the text a record generates from its members, which would bury the name among
    /// collection type names.
    /// </summary>
    public override string ToString() => Name;
}
