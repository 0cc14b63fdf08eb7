namespace Trov.Common.Initialization;

/// <summary>A module initializer has finished.</summary>
public delegate void ModuleInitialization(BaseInitializer module);
