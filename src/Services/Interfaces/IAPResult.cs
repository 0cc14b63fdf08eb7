namespace Trov.Common.Interfaces;

/// <summary>A store purchase has ended. One that failed may come without a product record.</summary>
public delegate void IAPResult(IAPInfo? info, bool success);
