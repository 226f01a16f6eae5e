namespace VeyTechnologyLibrary.Utilities.RemoteConfiguration;

/// <summary>How a remote value's text is read and how its mirror is stored.</summary>
internal enum RemoteValueKind
{
    /// <summary>A record carried as JSON text; empty keeps the current record.</summary>
    Json,

    /// <summary>A flag; mirrored as int 0 or 1.</summary>
    Flag,

    /// <summary>Decimal integers joined by ",".</summary>
    IntegerList,

    /// <summary>A 32-bit decimal integer carried as text.</summary>
    Integer,

    /// <summary>A 64-bit integer, narrowed to int; mirrored as int.</summary>
    Int64,

    /// <summary>A decimal number carried as text.</summary>
    Number,

    /// <summary>Plain text, taken as it is.</summary>
    Text,
}
