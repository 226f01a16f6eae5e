namespace VeyTechnologyLibrary.Utilities.RemoteConfiguration;

/// <summary>Raised after fetched remote values have been applied.</summary>
public delegate void RemoteConfigDataFetched();
