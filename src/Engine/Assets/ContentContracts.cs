/*
 * Builds the serializer's contracts so that a record's own declarations decide what JSON may fill
 * it. CreateProperty settles whether a key may be absent or null, and CheckedMember tests each
 * value against the member's validation attributes before storing it. Lists get a callback that
 * refuses null elements once they are filled. Failures are thrown as JsonSerializationException,
 * which ContentReader turns into a ContentException with file and line.
 */
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Engine;

/// <summary>Makes content obey its records: <c>required</c> members are present, none is null, and annotations hold.</summary>
internal sealed class ContentContracts : DefaultContractResolver
{
    public static ContentContracts Shared { get; } = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        // The compiler marks `required` members with this attribute. DisallowNull lets an absent
        // key keep the member's default but refuses a written null, even where the member's type
        // is nullable.
        property.Required = member.IsDefined(typeof(RequiredMemberAttribute)) ? Required.Always : Required.DisallowNull;
        return property;
    }

    // Plain reflection: the default emits a method for each member, which costs more at launch than it ever saves.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new CheckedMember(member);

    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        JsonArrayContract contract = base.CreateArrayContract(objectType);
        // Required covers only the member that holds a list, not its elements, so these are
        // checked after the list is filled.
        contract.OnDeserializedCallbacks.Add(static (list, _) =>
        {
            if (((System.Collections.IEnumerable)list).Cast<object?>().Contains(null))
            {
                throw new JsonSerializationException("expected no null in this list.");
            }
        });
        return contract;
    }

    private static string Describe(ValidationAttribute rule, string member)
    {
        if (rule is not RangeAttribute range)
        {
            return rule.FormatErrorMessage(member);
        }

        string above = range.MinimumIsExclusive ? "above" : "of at least";
        // A maximum of int.MaxValue or more counts as no top: a range from 0 to int.MaxValue reads
        // "of at least 0", one from 0 to 1 "of at least 0 and at most 1".
        bool hasTop = Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture) < int.MaxValue;
        string top = hasTop ? FormattableString.Invariant($" and at most {range.Maximum}") : "";
        return FormattableString.Invariant($"expected a number {above} {range.Minimum}{top}.");
    }

    private sealed class CheckedMember(MemberInfo member) : IValueProvider
    {
        private readonly ReflectionValueProvider _access = new(member);
        private readonly ValidationAttribute[] _rules = [.. member.GetCustomAttributes<ValidationAttribute>()];

        public object? GetValue(object target) => _access.GetValue(target);

        public void SetValue(object target, object? value)
        {
            // The first broken rule throws before the write, so the member never holds a value
            // that fails its rules.
            foreach (ValidationAttribute rule in _rules)
            {
                if (!rule.IsValid(value))
                {
                    throw new JsonSerializationException(Describe(rule, member.Name));
                }
            }

            _access.SetValue(target, value);
        }
    }
}
