using System.Reflection;
using System.Text;

namespace CardTable.Host;

/// <summary>Text files carried inside an assembly as embedded resources, such as the rules of each game.</summary>
public static class TextAsset
{
    /// <summary>
    /// The UTF-8 text of the resource whose name is <paramref name="name"/> or ends with "/" or "." and
    /// it (so "skat/rules.txt" finds "tables/skat/rules.txt"); slashes and backslashes count alike.
    /// </summary>
    public static string Read(Assembly assembly, string name)
    {
        string wanted = Normalise(name);
        string? match = assembly.GetManifestResourceNames()
            .FirstOrDefault(r => Normalise(r) == wanted || Normalise(r).EndsWith("/" + wanted, StringComparison.Ordinal)
                || Normalise(r).EndsWith("." + wanted, StringComparison.Ordinal));
        if (match is null)
        {
            throw new FileNotFoundException($"The assembly {assembly.GetName().Name} carries no text asset \"{name}\".");
        }
        using Stream stream = assembly.GetManifestResourceStream(match)!;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static string Normalise(string name) => name.Replace('\\', '/');
}
