using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Zeth.Analyzers;

/// <summary>
/// Refuses text that takes its form from the culture of the thread that builds it: a figure written into a string
/// without a format provider, and a pattern that ignores case by the culture's rules. The format providers' own calls
/// are the .NET analyzers' to check; these are the ways round them.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CultureFreeFigures : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor CultureFigure = new(
        "ZETH101",
        "A figure in the culture's form",
        "'{0}' is written in the form of the thread's culture: write it with CultureInfo.InvariantCulture, "
            + "for instance through string.Create(CultureInfo.InvariantCulture, ...)",
        "Zeth",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public static readonly DiagnosticDescriptor CultureCase = new(
        "ZETH102",
        "Case by the culture's rules",
        "A pattern that ignores case follows the culture's rules, by which \"I\" is no capital \"i\" in Turkish: "
            + "add RegexOptions.CultureInvariant",
        "Zeth",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public static readonly DiagnosticDescriptor CultureReading = new(
        "ZETH103",
        "A figure read by the culture's rules",
        "'{0}' reads by the rules of the thread's culture: give it CultureInfo.InvariantCulture",
        "Zeth",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public static readonly DiagnosticDescriptor CultureOrder = new(
        "ZETH104",
        "Words ordered by the culture's rules",
        "'{0}' orders words by the rules of the thread's culture: give it StringComparer.Ordinal",
        "Zeth",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    /// <summary>Standard formats of a whole number that write a separator of the culture's.</summary>
    static readonly Regex SeparatedWhole = new("^[NnCcPpEeFf][0-9]*$");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        [CultureFigure, CultureCase, CultureReading, CultureOrder];

    public override void Initialize(AnalysisContext context)
    {
        // A generated pattern's method counts as generated code, its attribute with it: that is looked at too.
        context.ConfigureGeneratedCodeAnalysis(
            GeneratedCodeAnalysisFlags.Analyze | GeneratedCodeAnalysisFlags.ReportDiagnostics
        );
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var known = new KnownTypes(start.Compilation);
            if (known.Formattable is null || known.Provider is null)
                return;
            start.RegisterOperationAction(
                operation =>
                {
                    if (!operation.IsGeneratedCode)
                        CheckInterpolation(operation, (IInterpolatedStringOperation)operation.Operation, known);
                },
                OperationKind.InterpolatedString
            );
            start.RegisterOperationAction(
                operation =>
                {
                    if (!operation.IsGeneratedCode)
                        CheckJoin(operation, (IBinaryOperation)operation.Operation, known);
                },
                OperationKind.Binary
            );
            start.RegisterOperationAction(
                operation =>
                {
                    if (!operation.IsGeneratedCode)
                    {
                        CheckWrite(operation, (IInvocationOperation)operation.Operation, known);
                        CheckReading(operation, (IInvocationOperation)operation.Operation, known);
                        CheckOrder(operation, (IInvocationOperation)operation.Operation);
                    }
                },
                OperationKind.Invocation
            );
            if (known.RegexOptions is { } options)
            {
                start.RegisterOperationAction(
                    operation =>
                    {
                        var argument = (IArgumentOperation)operation.Operation;
                        if (!operation.IsGeneratedCode && argument.Parent?.Parent is not IAttributeOperation)
                            CheckCase(operation.ReportDiagnostic, argument, options);
                    },
                    OperationKind.Argument
                );
                // An attribute's arguments, as a generated pattern's, apart from the code that is generated with it.
                start.RegisterSyntaxNodeAction(
                    node =>
                    {
                        var argument = ((AttributeArgumentSyntax)node.Node).Expression;
                        if (
                            !argument.SyntaxTree.FilePath.EndsWith(".g.cs", StringComparison.Ordinal)
                            && SymbolEqualityComparer.Default.Equals(
                                node.SemanticModel.GetTypeInfo(argument).Type,
                                options
                            )
                            && node.SemanticModel.GetConstantValue(argument) is { HasValue: true, Value: int value }
                            && IgnoresCaseByCulture(value)
                        )
                            node.ReportDiagnostic(Diagnostic.Create(CultureCase, argument.GetLocation()));
                    },
                    SyntaxKind.AttributeArgument
                );
            }
        });
    }

    sealed class KnownTypes(Compilation compilation)
    {
        public readonly INamedTypeSymbol? Formattable = compilation.GetTypeByMetadataName("System.IFormattable");
        public readonly INamedTypeSymbol? Provider = compilation.GetTypeByMetadataName("System.IFormatProvider");
        public readonly INamedTypeSymbol? Builder = compilation.GetTypeByMetadataName("System.Text.StringBuilder");
        public readonly INamedTypeSymbol? Writer = compilation.GetTypeByMetadataName("System.IO.TextWriter");
        public readonly INamedTypeSymbol? Console = compilation.GetTypeByMetadataName("System.Console");
        public readonly INamedTypeSymbol? RegexOptions = compilation.GetTypeByMetadataName(
            "System.Text.RegularExpressions.RegexOptions"
        );
    }

    static void CheckInterpolation(
        OperationAnalysisContext context,
        IInterpolatedStringOperation text,
        KnownTypes known
    )
    {
        if (HasItsOwnForm(text, known))
            return;
        foreach (var part in text.Parts)
        {
            if (part is IInterpolationOperation hole)
                Check(context, hole.Expression, hole.FormatString?.ConstantValue.Value as string, known);
        }
    }

    /// <summary>A string joined to a figure with <c>+</c>, which writes the figure as its ToString does.</summary>
    static void CheckJoin(OperationAnalysisContext context, IBinaryOperation join, KnownTypes known)
    {
        if (join.OperatorKind != BinaryOperatorKind.Add || join.Type?.SpecialType != SpecialType.System_String)
            return;
        Check(context, join.LeftOperand, null, known);
        Check(context, join.RightOperand, null, known);
    }

    /// <summary>A figure handed alone to a builder's or a writer's Append or Write, which writes it as ToString does.</summary>
    static void CheckWrite(OperationAnalysisContext context, IInvocationOperation call, KnownTypes known)
    {
        var owner = call.TargetMethod.ContainingType;
        bool isWrite =
            call.TargetMethod.Name is "Append" or "AppendLine" or "Write" or "WriteLine"
            && (
                SymbolEqualityComparer.Default.Equals(owner, known.Builder)
                || SymbolEqualityComparer.Default.Equals(owner, known.Console)
                || IsOrDerives(owner, known.Writer)
            );
        if (isWrite && call.Arguments.Length == 1)
            Check(context, call.Arguments[0].Value, null, known);
    }

    /// <summary>
    /// A figure's Parse or TryParse without a provider, or with none given: the .NET analyzers let those pass whose
    /// overload with a provider takes it in another place.
    /// </summary>
    static void CheckReading(OperationAnalysisContext context, IInvocationOperation call, KnownTypes known)
    {
        var method = call.TargetMethod;
        if (
            !method.IsStatic
            || method.Name is not ("Parse" or "TryParse")
            || !Varies(method.ContainingType, "N", known.Formattable!)
        )
            return;
        var provider = call.Arguments.FirstOrDefault(argument =>
            SymbolEqualityComparer.Default.Equals(argument.Parameter?.Type, known.Provider)
        );
        if (provider is null || provider.Value.ConstantValue is { HasValue: true, Value: null })
            context.ReportDiagnostic(Diagnostic.Create(CultureReading, call.Syntax.GetLocation(), call.Syntax));
    }

    /// <summary>An ordering of words, or by words, with the default comparer, which is the culture's.</summary>
    static void CheckOrder(OperationAnalysisContext context, IInvocationOperation call)
    {
        var method = call.TargetMethod;
        bool isOrdering =
            method.Name
                is "OrderBy"
                    or "OrderByDescending"
                    or "ThenBy"
                    or "ThenByDescending"
                    or "Order"
                    or "OrderDescending"
                && method.ContainingType.ToDisplayString() == "System.Linq.Enumerable"
                && method.TypeArguments.LastOrDefault()?.SpecialType == SpecialType.System_String
            || method.Name == "Sort"
                && method.ContainingType.OriginalDefinition.ToDisplayString() is "System.Collections.Generic.List<T>"
                && method.ContainingType.TypeArguments.FirstOrDefault()?.SpecialType == SpecialType.System_String;
        if (isOrdering && method.Parameters.All(parameter => !parameter.Type.Name.Contains("Compar")))
            context.ReportDiagnostic(Diagnostic.Create(CultureOrder, call.Syntax.GetLocation(), call.Syntax));
    }

    static void Check(OperationAnalysisContext context, IOperation written, string? format, KnownTypes known)
    {
        var value = written is IConversionOperation { IsImplicit: true } conversion ? conversion.Operand : written;
        if (value.Type is { } type && Varies(type, format, known.Formattable!))
            context.ReportDiagnostic(Diagnostic.Create(CultureFigure, written.Syntax.GetLocation(), written.Syntax));
    }

    /// <summary>
    /// Whether the text is built with a provider of its own, or kept as a <c>FormattableString</c> whose maker chooses
    /// the culture when it writes it out.
    /// </summary>
    static bool HasItsOwnForm(IInterpolatedStringOperation text, KnownTypes known)
    {
        var outer = text.Parent;
        while (outer is IParenthesizedOperation or IConditionalOperation)
            outer = outer.Parent;
        if (outer is IConversionOperation { Type: { } target } && target.SpecialType != SpecialType.System_String)
            return true;
        if (outer is IInterpolatedStringHandlerCreationOperation creation)
            return creation.HandlerCreation is IObjectCreationOperation made
                && made.Arguments.Any(argument => IsOrImplements(argument.Value.Type, known.Provider!));
        // A string built in place: a handler of its own takes a provider among the arguments of the call it is passed to.
        return outer is IArgumentOperation { Parent: IInvocationOperation call }
            && call.Arguments.Any(argument => IsOrImplements(argument.Value.Type, known.Provider!));
    }

    /// <summary>Whether the culture changes how a value of the type is written in the format given.</summary>
    static bool Varies(ITypeSymbol type, string? format, INamedTypeSymbol formattable)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            type = nullable.TypeArguments[0];
        if (type.TypeKind == TypeKind.Enum || !IsOrImplements(type, formattable))
            return false;
        switch (type.SpecialType)
        {
            case SpecialType.System_Char:
                return false;
            case SpecialType.System_SByte:
            case SpecialType.System_Byte:
            case SpecialType.System_Int16:
            case SpecialType.System_UInt16:
            case SpecialType.System_Int32:
            case SpecialType.System_UInt32:
            case SpecialType.System_Int64:
            case SpecialType.System_UInt64:
            case SpecialType.System_IntPtr:
            case SpecialType.System_UIntPtr:
                // The digits of a whole number are the same in every culture, but for separators that a format asks for.
                return format is not null
                    && (SeparatedWhole.IsMatch(format) || format.IndexOfAny([',', '.', '%']) >= 0);
        }
        return type.ToDisplayString() switch
        {
            "System.Enum"
            or "System.Guid"
            or "System.Uri"
            or "System.Version"
            or "System.Net.IPAddress"
            or "System.Net.IPEndPoint" => false,
            // Its constant form, as every culture writes it, but for the general forms.
            "System.TimeSpan" => format is "g" or "G",
            _ => true,
        };
    }

    static void CheckCase(Action<Diagnostic> report, IArgumentOperation argument, INamedTypeSymbol options)
    {
        if (
            SymbolEqualityComparer.Default.Equals(argument.Parameter?.Type, options)
            && argument.Value.ConstantValue is { HasValue: true, Value: int value }
            && IgnoresCaseByCulture(value)
        )
            report(Diagnostic.Create(CultureCase, argument.Syntax.GetLocation()));
    }

    static bool IgnoresCaseByCulture(int options)
    {
        const int IgnoreCase = 1;
        const int CultureInvariant = 512;
        return (options & IgnoreCase) != 0 && (options & CultureInvariant) == 0;
    }

    static bool IsOrImplements(ITypeSymbol? type, INamedTypeSymbol face) =>
        type is not null && (SymbolEqualityComparer.Default.Equals(type, face) || type.AllInterfaces.Contains(face));

    static bool IsOrDerives(INamedTypeSymbol? type, INamedTypeSymbol? ancestor)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(current, ancestor))
                return true;
        }
        return false;
    }
}
