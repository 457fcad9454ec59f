/*
 * Runs MemberNameAnalyzer over a piece of source text held in memory. Analyze parses the text,
 * lets an optional generator add to it, insists that the result compiles and then returns the
 * analyzer's diagnostics; FlaggedNames reduces those to the identifiers they point at. The
 * references, which include a small library compiled here, are built once and shared by all calls.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Skidline.Naming.Tests;

/// <summary>Compiles a snippet with the member-name analyzer against a small outside library and returns what it reports.</summary>
internal static class NamingFixture
{
    // Members the snippet may implement or override but cannot rename: they belong to another assembly.
    private const string OutsideLibrary = """
        namespace Outside;
        public interface IEngineHook { void On_Tick(); int Frame_Count { get; } event System.Action On_Stop; }
        public abstract class EngineBase { public abstract void On_Start(); }
        """;

    /// <summary>Where a game source file lies, as the compiler sees it.</summary>
    public const string GameFolder = "/repo/src/Skidline.Game/";

    /// <summary>
    /// Built once because it loads the whole platform assembly list; the array is immutable, so
    /// tests can share it.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> References = BuildReferences();

    /// <summary>
    /// The path matters although no such file is read: the analyzer skips locations that have an
    /// obj folder in their path.
    /// </summary>
    public static IReadOnlyList<Diagnostic> Analyze(
        string source, string path = GameFolder + "Snippet.cs", IIncrementalGenerator? generator = null,
        ImmutableDictionary<string, ReportDiagnostic>? severities = null)
    {
        var tree = CSharpSyntaxTree.ParseText(source, path: path);
        Compilation compilation = Compile("Snippet", [tree], References);
        if (severities != null)
        {
            // Severities are set per diagnostic id, as a project's own settings would do, and can
            // raise, lower or suppress the rule.
            compilation = compilation.WithOptions(compilation.Options.WithSpecificDiagnosticOptions(severities));
        }
        if (generator != null)
        {
            // The compiler puts generated sources under the project's obj/ output folder.
            var options = new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, false, Path.Combine(Path.GetDirectoryName(path)!, "obj/Debug/net10.0"));
            // The compilation is replaced by one that includes the generated sources, so the
            // checks below see both.
            CSharpGeneratorDriver.Create([generator.AsSourceGenerator()], driverOptions: options)
                .RunGeneratorsAndUpdateCompilation(compilation, out compilation, out _);
        }
        // This comes after the generator because a snippet may need generated members to compile.
        // Analyzer findings are not among these diagnostics, so raising the naming rule to an
        // error does not trip the check.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "the snippet does not compile: " + string.Join("; ", errors));
        var analyzers = ImmutableArray.Create<DiagnosticAnalyzer>(new MemberNameAnalyzer());
        // The analyzer allows concurrent execution, so its reports have no fixed order; sorting by
        // position makes the result repeatable for a snippet.
        return compilation.WithAnalyzers(analyzers).GetAnalyzerDiagnosticsAsync().Result
            .OrderBy(d => d.Location.SourceSpan.Start).ToList();
    }

    /// <summary>The names written at the reported places, in source order.</summary>
    public static string[] FlaggedNames(string source, string path = GameFolder + "Snippet.cs", IIncrementalGenerator? generator = null) =>
        Analyze(source, path, generator)
            .Select(d => d.Location.SourceTree!.GetText().ToString(d.Location.SourceSpan))
            .ToArray();

    /// <summary>
    /// A library needs no entry point, so snippets can do without a Main method.
    /// </summary>
    private static CSharpCompilation Compile(string name, SyntaxTree[] trees, IEnumerable<MetadataReference> references) =>
        CSharpCompilation.Create(name, trees, references, new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    private static ImmutableArray<MetadataReference> BuildReferences()
    {
        // The runtime supplies this as one string of assembly paths, joined with the platform's
        // path separator.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(file => (MetadataReference)MetadataReference.CreateFromFile(file))
            .ToList();
        // The library is compiled to an image and referenced as metadata. Its members then have no
        // source location, as with a real outside assembly; adding its text to the snippet would
        // make them the snippet's own.
        var outside = Compile("Outside", [CSharpSyntaxTree.ParseText(OutsideLibrary)], platform);
        using var image = new MemoryStream();
        var emitted = outside.Emit(image);
        // A library that failed to compile would otherwise show up later as puzzling errors in the
        // snippets.
        Assert.True(emitted.Success, string.Join("; ", emitted.Diagnostics));
        return [.. platform, MetadataReference.CreateFromImage(image.ToArray())];
    }
}
