-- Players near by are found among those online, by their presences' places.
DROP INDEX locations_by_place;
