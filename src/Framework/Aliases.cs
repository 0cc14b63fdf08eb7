// Each of these classes is named like its namespace, and from a sibling namespace the bare name means the namespace.
global using Effects = Trov.EffectsSystem.EffectsSystem;
global using Items = Trov.ItemSystem.ItemSystem;
global using Resources = Trov.ResourceSystem.ResourceSystem;
