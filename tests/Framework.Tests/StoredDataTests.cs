/*
 * Reads JSON that names a framework type and puts a scene object in one of its fields, then checks
 * that the reader yields no value and leaves nothing in the scene.
 */
using Newtonsoft.Json;
using Trov.Utils;

namespace Trov.CharacterSystem.Tests;

/// <summary>The framework's records as saved text may name them: nothing they hold may come to life on reading.</summary>
public sealed class StoredDataTests : AppTest
{
    [Theory]
    [InlineData("Trov.CharacterSystem.AttackData", """{ "WeaponHand": { "name": "Intruder" } }""")]
    [InlineData("Trov.BehaviourTree.BTData", """{ "moveToTransform": { "name": "Intruder" } }""")]
    [InlineData(
        "System.Collections.Generic.List`1[[Trov.CharacterSystem.AttackData, Trov.Framework]]",
        """[{ "WeaponHand": { "name": "Intruder" } }]""")]
    public void A_stored_record_that_holds_a_scene_object_makes_none(string name, string value)
    {
        // Each refusal is expected to report an error that carries the type's name, including the
        // list that only wraps a record.
        Host.ExpectError(name);

        DynamicSerializedObject read = JsonConvert.DeserializeObject<DynamicSerializedObject>($$"""{ "_t": "{{name}}", "o": {{value}} }""")!;

        Assert.False(read.HasValue);
        Assert.DoesNotContain(SceneObject.Roots, root => root.Name == "Intruder");
    }
}
