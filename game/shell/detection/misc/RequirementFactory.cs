using Engine.Json;

namespace Corvale.Pebblewick.Requirement
{
    /// <summary>
    /// The requirement framework's factory entry point, in a form that builds nothing. The data and requirement
    /// types belong to the layers that define requirements, so callers name them.
    /// </summary>
    public static class RequirementFactory
    {
        /// <summary>Answers none for every input.</summary>
        public static TRequirementData? CreateRequirementData<TRequirementData>(JSONObject json) where TRequirementData : class => null;

        /// <summary>Answers none for every input.</summary>
        public static TRequirement? CreateRequirement<TRequirement, TRequirementData>(TRequirementData data) where TRequirement : class => null;
    }
}
