-- The pieces a champion wears, found without reading the rest of the armoury: every card of a list shows its
-- leader's.
CREATE INDEX equipment_worn ON equipment (viewer_id, equip_character_id, equip_slot);
