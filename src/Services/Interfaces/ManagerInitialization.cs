namespace Trov.Common.Interfaces;

/// <summary>A manager has become ready.</summary>
public delegate void ManagerInitialization();
