namespace Tarvex;

/// <summary>How much of a record text could be read.</summary>
public enum RecordReadResult
{
    /// <summary>The text was empty: the record keeps its new-player values.</summary>
    Empty,
    /// <summary>Every item was read.</summary>
    Read,
    /// <summary>Read, but some items could not be and took their new-player values.</summary>
    ReadWithDefaults,
    /// <summary>Not a record at all (not XML, or no "UserData" root): the record was not touched.</summary>
    Unreadable,
}
