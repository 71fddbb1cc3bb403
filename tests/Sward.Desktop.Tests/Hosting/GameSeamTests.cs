using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>The desktop reaches the game only through its hosting seam; anything else compiles, so it is checked here.</summary>
public class GameSeamTests
{
    [Fact]
    public void The_desktop_names_no_game_type_outside_the_hosting_namespace()
    {
        using var stream = File.OpenRead(typeof(Program).Assembly.Location);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var outside = new List<string>();
        int seam = 0;
        foreach (var handle in metadata.TypeReferences)
        {
            var type = metadata.GetTypeReference(handle);
            // Nested types are scoped by their outer type; the outer one is checked in its own turn.
            if (type.ResolutionScope.Kind != HandleKind.AssemblyReference) continue;
            var assembly = metadata.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope);
            if (metadata.GetString(assembly.Name) != "Sward.Game") continue;
            string ns = metadata.GetString(type.Namespace);
            if (ns == "Sward.Game.Hosting") seam++;
            else outside.Add(ns + "." + metadata.GetString(type.Name));
        }
        Assert.Empty(outside);
        Assert.True(seam > 0, "no reference to the game at all: the check looked in the wrong place");
    }
}
