using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Skidline.Naming;

/// <summary>Reports a field, property, method, event or enum member whose name has an underscore.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class MemberNameAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "SKID001";

    // The .editorconfig naming rules cannot catch this: their pascal_case and camel_case
    // styles accept `Bad_Name` and `bad_name`.
    private static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        "A member name has an underscore",
        "Member '{0}' has an underscore in its name: name it in PascalCase, or camelCase for a private field, without underscores",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(
            Check, SymbolKind.Field, SymbolKind.Property, SymbolKind.Method, SymbolKind.Event);
    }

    private static void Check(SymbolAnalysisContext context)
    {
        var member = context.Symbol;
        if (member.Name.IndexOf('_') < 0 || !IsNamedByItsAuthor(member))
        {
            return;
        }
        foreach (var location in member.Locations)
        {
            if (location.IsInSource && !IsUnderObj(location.SourceTree!.FilePath))
            {
                context.ReportDiagnostic(Diagnostic.Create(Rule, location, member.ToDisplayString()));
            }
        }
    }

    // Accessors and operators carry the compiler's underscores (get_Speed, op_Addition), and a
    // member that overrides or implements another takes that one's name, which is checked where
    // it is declared if it is ours and cannot be changed if it is not.
    private static bool IsNamedByItsAuthor(ISymbol member)
    {
        if (member is IMethodSymbol method && method.MethodKind != MethodKind.Ordinary)
        {
            return false;
        }
        if (member.IsOverride || HasExplicitImplementations(member))
        {
            return false;
        }
        var type = member.ContainingType;
        return type.AllInterfaces
            .SelectMany(contract => contract.GetMembers(member.Name))
            .All(required => !SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(required), member));
    }

    private static bool HasExplicitImplementations(ISymbol member) => member switch
    {
        IPropertySymbol property => property.ExplicitInterfaceImplementations.Length > 0,
        IEventSymbol memberEvent => memberEvent.ExplicitInterfaceImplementations.Length > 0,
        _ => false,
    };

    // The compiler puts source generators' output under obj/, and build steps write sources
    // there that do not always say they are generated.
    private static bool IsUnderObj(string path) =>
        path.Replace('\\', '/').Split('/').Contains("obj");
}
