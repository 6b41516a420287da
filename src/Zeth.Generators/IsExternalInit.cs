// The compiler looks for this type by its full name; .NET Standard 2.0, which generators must target, lacks it.
#pragma warning disable IDE0130
namespace System.Runtime.CompilerServices;

static class IsExternalInit;
