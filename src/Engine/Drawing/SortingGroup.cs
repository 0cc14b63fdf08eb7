namespace Trov.Engine;

/// <summary>
/// Sorts its object's tree by itself and draws it as one. Of two groups in the same place of the order,
/// the one standing lower in the world is in front, as figures on a floor are.
/// </summary>
public sealed class SortingGroup : Sortable;
