using System.Reflection;
using System.Runtime.CompilerServices;
using Lumora.Platform.Composition;
using Lumora.Platform.Services;
using Lumora.Testing;
using Mono.Cecil;

namespace Lumora.Architecture.Tests;

/// <summary>
/// Every service the app requires (asks for with <see cref="ServiceRegistry.Get{T}"/>, failing without it) is
/// registered by the composition both hosts share, so no host can have one the other lacks.
/// </summary>
public sealed class ServiceCompositionTests
{
    private const string Registry = "Lumora.Platform.Services.ServiceRegistry";
    private const string Composition = "Lumora.App.Core.LumoraServices";

    /// <summary>The services the app's code asks the registry for, read from its IL.</summary>
    private static IEnumerable<Type> RequiredByApp() =>
        Assemblies.App.Types.SelectMany(type => type.Calls).OfType<GenericInstanceMethod>()
            .Where(call => call.Name == "Get" && call.DeclaringType.FullName == Registry)
            .Select(call => Resolve(call.GenericArguments[0]))
            .Distinct();

    private static Type Resolve(TypeReference reference)
    {
        var assembly = reference.Scope switch
        {
            AssemblyNameReference name => name.Name,
            ModuleDefinition module => module.Assembly.Name.Name,
            _ => throw new InvalidOperationException($"{reference.FullName} comes from no assembly"),
        };
        return Type.GetType($"{reference.FullName.Replace('/', '+')}, {assembly}", throwOnError: true)!;
    }

    private static bool IsRegistered(ServiceRegistry services, Type service) =>
        typeof(ServiceRegistry).GetMethod(nameof(ServiceRegistry.TryGet))!.MakeGenericMethod(service).Invoke(services, null) is not null;

    [Fact]
    public void The_app_requires_services_at_all()
    {
        // Guards the reading of the IL: were it to find no call, the next test would pass on nothing.
        Assert.Contains(typeof(IPreferences), RequiredByApp());
    }

    [Fact]
    public void The_shared_composition_registers_every_service_the_app_requires()
    {
        using var host = new HeadlessHost();
        Rule.Holds(RequiredByApp().Where(service => !IsRegistered(host.World.Services, service)).Select(service => $"{service.FullName} is asked for by the app and not registered"));
    }

    public static TheoryData<string> Hosts => new() { "Desktop", "HeadlessApp" };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void Each_host_registers_the_apps_services_through_the_shared_composition(string host)
    {
        var assembly = host == "Desktop" ? Assemblies.Desktop : Assemblies.HeadlessApp;
        Assert.Contains(assembly.Types.SelectMany(type => type.Calls),
            call => call.DeclaringType.FullName == Composition && call.Name == "AddLumoraServices");
    }

    [Fact]
    public void A_host_cannot_leave_an_adapter_out()
    {
        var optional = typeof(PhoneAdapters).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetCustomAttribute<RequiredMemberAttribute>() is null)
            .Select(property => property.Name);
        Rule.Holds(optional);
    }
}
